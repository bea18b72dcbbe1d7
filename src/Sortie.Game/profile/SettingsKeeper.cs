using Sortie.Engine;
using Sortie.Fps.Input;

namespace Sortie.Game.Profile;

/// <summary>
/// Lives once per run from the start-up scene: loads the stored key bindings into the running
/// game's bindings and the stored video settings into the window when it is created, and keeps the
/// mixer's volumes in step with the stored ones (and with the window's focus) every frame.
/// </summary>
public sealed class SettingsKeeper : Behaviour
{
    private static readonly RuntimeInstance<SettingsKeeper> instance = new();

    public static SettingsKeeper? Instance => instance.Value;

    protected override void Created()
    {
        if (Instance != null)
        {
            Object.DestroyNow();
            return;
        }
        instance.Value = this;
        Object.KeepAcrossLoads();
        StoredBindings.Load(PlayerProfile.Of(Runtime), KeyBindings.Current);
        SettingsApplier.ApplyVideo(Runtime);
        SettingsApplier.ApplyAudio(Runtime);
    }

    protected override void Tick() => SettingsApplier.ApplyAudio(Runtime);
}
