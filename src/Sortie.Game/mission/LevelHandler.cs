using System.Numerics;
using Sortie.Engine;
using Sortie.Fps.Camera;

namespace Sortie.Game.Mission;

/// <summary>One per level: places the player at the level's start and sets up its optional props.</summary>
public sealed class LevelHandler : Behaviour
{
    public SceneObject? Player;
    public SceneObject? playerPos;
    /// <summary>The camera's start rotation: x pitch, y yaw, degrees.</summary>
    public Vector2 playerEulerAngle;
    public SceneObject? keysUIHolder;
    public bool isDoorOpen;
    public SceneObject? door;
    public bool isHeliShown;
    public SceneObject? helicopter;
    public bool PlayerAssignedPosition;
    public int bombCounter;

    protected override void Started()
    {
        if (Player != null && playerPos != null) PlacePlayer(Player);
        PlayerAssignedPosition = true;
        keysUIHolder?.SetActive(true);
        helicopter?.SetActive(isHeliShown);
        if (isDoorOpen) door?.SetActive(false);
    }

    private void PlacePlayer(SceneObject player)
    {
        player.Transform.Position = playerPos!.Transform.Position;
        var cam = player.Children.Count > 0 ? player.Children[0].GetComponent<FirstPersonCamera>() : null;
        cam?.SetRotation(playerEulerAngle);
    }
}
