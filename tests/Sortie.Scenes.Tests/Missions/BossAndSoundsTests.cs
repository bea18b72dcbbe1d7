/*
 * Opens the fifth Turren mission and steps it at thirty frames a second to check what the
 * guardian's fight shows and plays. Turren5 prepares the scene and gives the player enough health
 * to live through it. The tests then act on the boss and the sound handlers directly, without
 * aiming or input, and read the HUD and audio sources. Peak tells an audible clip from a silent
 * one by its samples.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Fps.Damage;
using Sortie.Game.Combat;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>The guardian of Turren 5 in the real mission scene: its bar, its fall, and the fight's own sounds.</summary>
public class BossAndSoundsTests
{
    private const float Frame = 1f / 30;

    private static GameRuntime Turren5()
    {
        var rt = MissionRun.Open(LevelEnvironment.Turren, 5, MenuGame.Profile((PlayerProfile.ProgressKeyFor(2)!, 5), (ProfileKeys.IsAutoFire, 0)));
        // The scene needs some frames before the player's health is set, since the handler is
        // looked up in it.
        rt.RunFrames(3, Frame);
        Component.FindObjectOfType<PlayerDamageHandler>()!.CurrentHealth = 1e9f;
        return rt;
    }

    [Fact]
    public void The_guardians_bar_shows_its_name_drains_with_its_health_and_goes_when_it_falls()
    {
        using var rt = Turren5();
        var boss = Component.FindObjectOfType<BossAIScript>()!;
        var bar = Component.FindObjectOfType<BossHealthBar>()!;
        rt.RunSeconds(0.5f, Frame);
        Assert.Equal(1f, bar.Shown);
        // The bar has two name objects, and only the one for this boss may be active.
        Assert.True(bar.Bar!.ActiveInHierarchy && bar.ScriptBossName!.ActiveSelf && !bar.RobotBossName!.ActiveSelf);
        boss.Object.Send("Damage", boss.MaxHealth / 4f);
        rt.Step(Frame);
        // A quarter of the full health is gone, so the bar stands at 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, bar.Fill!.FillAmount, 3);
        // A full bar's worth of damage exceeds the three quarters left, so this blow is sure to be
        // enough.
        boss.Object.Send("Damage", boss.MaxHealth);
        rt.RunSeconds(1.5f, Frame);
        Assert.Null(bar.Shown);
        Assert.False(bar.Bar.ActiveSelf);
        Assert.True(boss.GetComponent<DeathFall>()!.HasLanded);
    }

    [Fact]
    public void A_headshot_plays_its_own_clip_and_planting_loops_its_own()
    {
        using var rt = Turren5();
        var manager = LevelManagerScript.instance!;
        var headshot = manager.headshotSoundEffect!;
        Assert.True(Peak(headshot) > 0.3f);
        // Silences the source first, so that IsPlaying can only be true because of Headshot.
        manager.source!.Stop();
        manager.Headshot();
        Assert.True(manager.source.IsPlaying, "the headshot is heard");
        var sound = GamePlaySoundHandler.FindByTag()!;
        sound.PlayPlantingSound();
        Assert.Same(CombatSounds.PlantingClip, sound.otherSource!.Clip);
        Assert.True(sound.otherSource.IsPlaying && sound.otherSource.Loop);
        // A source can be playing a silent clip, so the samples are checked too.
        Assert.True(Peak(sound.plantingSound!) > 0.3f);
        sound.StopPlantingSound();
        Assert.False(sound.otherSource.IsPlaying);
    }

    [Fact]
    public void The_fights_cues_are_audible_and_differ_from_gunfire()
    {
        var clips = new[] { CombatSounds.HitTakenClip, CombatSounds.HeadshotClip, CombatSounds.PlantingClip };
        Assert.All(clips, c => Assert.InRange(Peak(c), 0.3f, 1f));
        // Distinct names show that no two cues share one clip.
        Assert.Equal(clips.Length, clips.Select(c => c.Name).Distinct().Count());
        Assert.DoesNotContain(clips, c => c.Name.StartsWith("gunshot"));
    }

    [Fact]
    public void The_guardians_shot_puts_a_marker_on_the_hud_toward_it()
    {
        using var rt = Turren5();
        var boss = Component.FindObjectOfType<BossAIScript>()!;
        var marker = Component.FindObjectOfType<HitDirectionMarker>()!;
        boss.HitAccuracy = 1f;
        // Its first shots go wide on purpose; it settles within a few.
        for (int shot = 0; shot < 20 && marker.BearingOf(0) == null; shot++)
        {
            boss.ShootEvent();
            rt.Step(Frame);
        }
        var view = marker.View!;
        // Worked out from the marker's own view, so the check holds wherever the player and boss
        // stand.
        float expected = HitDirectionMarker.Bearing(view.Position, view.Forward, boss.Transform.Position);
        Assert.Equal(expected, marker.BearingOf(0)!.Value, 1);
        Assert.True(marker.Pivots[0].ActiveInHierarchy);
    }

    /// <summary>
    /// The largest absolute sample, so a negative swing counts as much as a positive one; a clip
    /// without samples gives 0.
    /// </summary>
    private static float Peak(AudioClip clip)
    {
        float peak = 0f;
        foreach (var s in clip.ToSamples()) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}
