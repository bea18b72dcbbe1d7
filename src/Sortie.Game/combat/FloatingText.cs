using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Combat;

/// <summary>One damage popup: lives for the length of the clip its animator plays.</summary>
public sealed class FloatingText : Behaviour
{
    /// <summary>Used when the animator plays no clip.</summary>
    public const float FallbackLifetime = 0.8f;

    public Animator? animator;
    public Label? damageText1;

    protected override void Activated()
    {
        float length = animator != null ? animator.GetCurrentStateInfo(0).Length : 0f;
        Object.Destroy(length > 0f ? length : FallbackLifetime);
        damageText1 = (animator != null ? animator.GetComponent<Label>() : null) ?? GetComponentInChildren<Label>();
    }

    public void SetText(string text)
    {
        damageText1 ??= GetComponentInChildren<Label>();
        if (damageText1 != null) damageText1.Text = text;
    }
}
