using System.Globalization;
using System.Numerics;
using Sortie.Engine;

namespace Sortie.Game.Objectives;

/// <summary>
/// The level's guidance: a HUD arrow turned toward the current waypoint (along the walked way, at
/// its next corner) and a HUD distance to a destination point, both every frame. The waypoint
/// volumes move it on. Once every waypoint is passed there is nothing to point at, and the arrow
/// is hidden; once the destination is gone too (the last waypoint, destroyed as it is passed) the
/// distance would measure to where it was, and the whole <see cref="guidance"/> is hidden.
/// </summary>
public sealed class NavigationManager : Behaviour
{
    public const float DegreesPerRadian = 57.29578f;

    private static readonly RuntimeInstance<NavigationManager> live = new();

    public static NavigationManager? instance
    {
        get => live.Value;
        set => live.Value = value;
    }

    public Transform? arrow;
    public Transform? playerTransform;
    /// <summary>The waypoints in the order they are to be passed.</summary>
    public Transform?[] targets = Array.Empty<Transform?>();
    public int passTargerts;
    public Sortie.Engine.Widgets.Label? disText;
    public SceneObject?[] destinationPoint = Array.Empty<SceneObject?>();
    public int distPoint;
    /// <summary>The HUD group of the arrow and the distance (optional).</summary>
    public SceneObject? guidance;

    private readonly WalkableAim aim = new();

    /// <summary>Where the arrow pointed last: the next corner of the walked way to the current waypoint.</summary>
    public Vector3 AimPoint { get; private set; }

    protected override void Started() => instance = this;

    protected override void Tick()
    {
        Log.Line("Working");
        if (playerTransform == null) return;
        bool pointing = PointArrow(playerTransform);
        var dest = distPoint >= 0 && distPoint < destinationPoint.Length ? destinationPoint[distPoint] : null;
        if (dest is { IsDestroyed: true } && !pointing)
        {
            if (guidance is { ActiveSelf: true }) guidance.SetActive(false);
            return;
        }
        if (disText != null && dest != null)
            disText.Text = MetresText(Vector3.Distance(dest.Transform.Position, playerTransform.Position));
    }

    // Whether there is a waypoint left to point at.
    private bool PointArrow(Transform player)
    {
        if (passTargerts < 0 || passTargerts >= targets.Length || targets[passTargerts] is not { } target)
        {
            if (arrow is { Object.ActiveSelf: true }) arrow.Object.SetActive(false);
            return false;
        }
        if (arrow == null) return true;
        AimPoint = aim.Toward(Runtime.Navigation.Grid, player.Position, target.Position);
        var local = player.InverseTransformPoint(AimPoint);
        float bearing = MathF.Atan2(local.X, local.Z) * DegreesPerRadian;
        arrow.LocalEulerAngles = new Vector3(0f, 180f, bearing + 180f);
        return true;
    }

    /// <summary>A distance as whole metres (halves to the even neighbour) followed by " m".</summary>
    public static string MetresText(float distance) =>
        ((int)MathF.Round(distance, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + " m";
}
