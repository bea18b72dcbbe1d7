/*
 * These tests send damage by name to behaviours that take a float, a record or both, and check
 * which overload receives what. They also check how a DamageInfo works out where a hit came from.
 */
using System.Numerics;
using Sortie.Engine;

namespace Sortie.Engine.Tests.Core;

/// <summary>The "Damage" message carries a whole record; float receivers still take it, as its amount.</summary>
public class DamageMessageTests
{
    private sealed class FloatOnly : Behaviour
    {
        public List<float> Amounts { get; } = new();
        public void Damage(float amount) => Amounts.Add(amount);
    }

    /// <summary>
    /// Each overload writes a different prefix, so the list shows which one ran.
    /// </summary>
    private sealed class Both : Behaviour
    {
        public List<string> Calls { get; } = new();
        public void Damage(float amount) => Calls.Add($"float {amount}");
        public void Damage(DamageInfo hit) => Calls.Add($"record {hit.Amount} by {hit.Attacker?.Name}");
    }

    [Fact]
    public void A_record_reaches_a_float_receiver_as_its_amount_and_a_record_receiver_whole()
    {
        using var rt = new GameRuntime();
        var target = new SceneObject("Target");
        var floats = target.AddComponent<FloatOnly>();
        var both = target.AddComponent<Both>();
        var shooter = new SceneObject("Shooter");
        target.Send("Damage", new DamageInfo(target, null, shooter, 7f, Vector3.One, Vector3.UnitX, BodyPart.Head));
        target.Send("Damage", 3f);
        Assert.Equal(new[] { 7f, 3f }, floats.Amounts);
        // Two sends leave two entries: a receiver with both overloads gets only the one that fits
        // the argument.
        Assert.Equal(new[] { "record 7 by Shooter", "float 3" }, both.Calls);
    }

    [Fact]
    public void A_hit_comes_from_its_attacker_else_back_along_its_flight_else_from_nowhere()
    {
        using var rt = new GameRuntime();
        var target = new SceneObject("Target");
        var shooter = new SceneObject("Shooter");
        shooter.Transform.Position = new Vector3(4f, 0f, 0f);
        var point = new Vector3(0f, 1f, 0f);
        // The attacker's position wins even though a flight direction is given too.
        Assert.Equal(shooter.Transform.Position, new DamageInfo(target, null, shooter, 1f, point, -Vector3.UnitX).Origin);
        // Without an attacker the origin is one unit back against the flight: (0, 1, 0) - (-1, 0,
        // 0) = (1, 1, 0).
        Assert.Equal(point + Vector3.UnitX, new DamageInfo(target, null, null, 1f, point, -Vector3.UnitX).Origin);
        Assert.Null(DamageInfo.Anonymous(target, 1f).Origin);
    }
}
