namespace PipFlock.Workshop.Levels;

/// <summary>A cell of a board, with the measures that patterns are written in. All but X are the same for its mirror image.</summary>
internal readonly record struct Spot(int X, int Z, int Width, int Height)
{
    /// <summary>Columns from the nearer side.</summary>
    public int Side => Math.Min(X, Width - 1 - X);

    /// <summary>Rows from the top.</summary>
    public int Top => Height - 1 - Z;

    /// <summary>Rows from the nearer of top and bottom.</summary>
    public int End => Math.Min(Z, Top);

    /// <summary>Columns from the middle one or two.</summary>
    public int Across => (Width - 1) / 2 - Side;

    /// <summary>Rows from the middle one or two.</summary>
    public int Along => (Height - 1) / 2 - End;

    /// <summary>Rings from the edge.</summary>
    public int Ring => Math.Min(Side, End);

    /// <summary>Steps from the middle.</summary>
    public int Radius => Across + Along;

    public bool IsOnBoard => Side >= 0 && End >= 0;
    public bool IsLeft => X < Width - 1 - X;
    public Spot Mirrored => this with { X = Width - 1 - X };
    public Spot Flipped => this with { Z = Top };

    public Spot Toward(PlayerDirection direction) => this with { X = X + direction.Step().X, Z = Z + direction.Step().Z };

    public bool IsBeside(Spot other) => Math.Abs(X - other.X) + Math.Abs(Z - other.Z) == 1;

    public bool Touches(Spot other) => Math.Max(Math.Abs(X - other.X), Math.Abs(Z - other.Z)) == 1;
}
