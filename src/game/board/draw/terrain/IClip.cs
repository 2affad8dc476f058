using Clipper2Lib;

namespace PipFlock.Board.Draw;

/// <summary>A shape that is painted into a terrain or dug out of it. Its points are local to the terrain.</summary>
public interface IClip
{
    ClipBounds GetBounds();

    Path64 GetVertices();

    /// <summary>A quick test that may pass a square block which the shape only comes near.</summary>
    bool CheckBlockOverlapping(Vector2 centre, float size);
}

public readonly record struct ClipBounds(Vector2 lowerPoint, Vector2 upperPoint);
