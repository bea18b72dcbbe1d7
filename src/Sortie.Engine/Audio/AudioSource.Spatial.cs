namespace Sortie.Engine.Audio;

/// <summary>The 3D settings of a source: how it fades with distance and pans around the listener.</summary>
public sealed partial class AudioSource
{
    private float spatialBlend;
    private float minDistance = 1f;
    private float maxDistance = 100f;
    private int priority = 128;

    /// <summary>0 plays as 2D; 1 is fully 3D (distance fall-off and panning); between blends them.</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = Clamped(value, 0f, 1f, spatialBlend); }

    /// <summary>Within this distance a 3D source plays at full volume.</summary>
    public float MinDistance { get => minDistance; set => minDistance = Clamped(value, 0.01f, float.MaxValue, minDistance); }

    /// <summary>At and beyond this distance a 3D source is silent.</summary>
    public float MaxDistance { get => maxDistance; set => maxDistance = Clamped(value, 0.01f, float.MaxValue, maxDistance); }

    /// <summary>0 (most important) to 256 (least): when voices run out, the least important are stolen first.</summary>
    public int Priority { get => priority; set => priority = Math.Clamp(value, 0, 256); }
}
