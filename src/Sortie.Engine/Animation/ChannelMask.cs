namespace Sortie.Engine.Animation;

/// <summary>Which parts of a transform a track moves.</summary>
[Flags]
internal enum ChannelMask : byte
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
}
