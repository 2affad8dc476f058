using System.Collections;

namespace PipFlock.Board;

/// <summary>
/// The piece on each cell, by column and row. A destroyed piece reads as none. Enumerating gives the pieces column by
/// column from the left, each column from the bottom.
/// </summary>
public sealed class PieceGrid(int width, int height) : IEnumerable<BallManager>
{
    private readonly BallManager?[] slots = new BallManager?[width * height];

    /// <summary>Reads none off the board.</summary>
    public BallManager? this[int x, int z]
    {
        get => Contains(x, z) ? slots[x * height + z].OrNull() : null;
        set => slots[Contains(x, z) ? x * height + z : -1] = value;
    }

    public bool Contains(int x, int z) => (uint)x < (uint)width && (uint)z < (uint)height;

    /// <summary>Empties a piece's slot, unless another piece has taken it meanwhile.</summary>
    public void Remove(BallManager piece)
    {
        if (this[piece.GridX, piece.GridZ] == piece)
            this[piece.GridX, piece.GridZ] = null;
    }

    public Enumerator GetEnumerator() => new(slots);

    IEnumerator<BallManager> IEnumerable<BallManager>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(BallManager?[] slots) : IEnumerator<BallManager>
    {
        private int index = -1;

        public readonly BallManager Current => slots[index]!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < slots.Length)
            {
                if (slots[index].IsAlive())
                    return true;
            }

            return false;
        }

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
