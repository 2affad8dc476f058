/*
 * Plays a gallery page as a looping clip. Build lays out the first picture, Play starts the
 * routine Act, and Act hands each line of the script to Beat, which starts its commands and says
 * how long to wait. The commands edit one shared dictionary, which records the sprite on each cell
 * and depth; it changes at once while the tweens catch up, so later commands see the final layout.
 * Reset rebuilds everything from the page, both between rounds and on Stop.
 */
namespace PipFlock.Board;

/// <summary>
/// A small board that acts a script out, over and over, with no rules behind it. A command is a verb, perhaps a picture, and
/// cells written as two digits, column and row; docs/content.md lists the verbs.
/// </summary>
public sealed class ScriptedBoard : Component
{
    private const float Cell = 138;
    private const float BeatSeconds = 0.55f;
    private const float SecondsPerLinkedCell = 0.3f;
    /// <summary>
    /// One-letter picture names for the pieces that refill the board, taken in turn and starting
    /// over after the last.
    /// </summary>
    private const string Refills = "ypbgr";

    private readonly GalleryPage page;
    /// <summary>
    /// The columns are counted in the first row only, so the other rows should have as many tokens.
    /// </summary>
    private readonly (int Columns, int Rows) size;
    private readonly Node stage = new("Stage");
    /// <summary>
    /// A sprite's node bears the name of its picture, and Fall and Change read the kind and colour
    /// back from that name.
    /// </summary>
    private readonly Dictionary<(Depth Depth, int X, int Z), Sprite> things = [];
    private readonly Dictionary<Depth, Node> layers = [];
    /// <summary>
    /// Set to zero by Reset, so that each round of the clip brings the same refills.
    /// </summary>
    private int refilled;

    private ScriptedBoard(GalleryPage page) =>
        (this.page, size) = (page, (page.Board[0].Split(' ').Length, page.Board.Length));

    /// <summary>
    /// Reset creates the layers in this order.
    /// </summary>
    private enum Depth { Under, Link, Piece, Over, Effects }

    public bool IsPlaying { get; private set; }

    public static ScriptedBoard Build(GalleryPage page)
    {
        var board = new ScriptedBoard(page);
        var extent = (new Vector2(board.size.Columns, board.size.Rows) + new Vector2(2 * PlateArt.Padding)) * Cell;
        var plate = new PlateArt(board.size.Columns, board.size.Rows, Dark: false) { Cell = Cell };
        // Runs before Play, so the clip shows its first picture while idle, and the setup commands
        // cause no bursts.
        board.Reset();
        return Kit.Picture(plate, extent.X, extent.Y).Named("Clip").Add(board.stage.Fill()).Node.Attach(board);
    }

    public void Play()
    {
        // Restarts a clip that is already running; otherwise this does nothing.
        Stop();
        IsPlaying = true;
        StartRoutine(Act());
    }

    /// <summary>Goes back to the first picture and stays there.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;
        // Cleared before Reset, because Change bursts and bumps only while the clip plays.
        IsPlaying = false;
        StopRoutines();
        Reset();
    }

    /// <summary>
    /// One letter names a plain piece, anything longer an element. An element without a
    /// colour-blind twin keeps its usual picture in both looks. The look is read for each new
    /// sprite, so a changed setting shows from the next one.
    /// </summary>
    private static Art PictureOf(string name)
    {
        var look = PlayerCustomizationManager.ChosenLook;
        if (name.Length == 1)
            return PlainPieces.Picture(ColorOf(name), look);
        return Art.Exists($"elements/{name}-cb") ? look.Picture($"elements/{name}") : Art.Svg($"elements/{name}");
    }

    /// <summary>
    /// Longer names have no colour, which Shown turns into white.
    /// </summary>
    private static PlayerColor ColorOf(string token) =>
        token.Length == 1 ? TileTokens.Pieces.Read(token).ColorTileType.ToColor() : PlayerColor.Original;

    /// <summary>
    /// "23" is column 2, row 3. Rows count from the bottom, and one digit for each limits a cell to
    /// 0 to 9.
    /// </summary>
    private static (int X, int Z)[] Cells(ReadOnlySpan<string> words) =>
        [.. words.ToArray().Select(word => (word[0] - '0', word[1] - '0'))];

    /// <summary>
    /// Measured from the middle of the board: with five columns, column 0 lies at -2 * 138 = -276.
    /// Cells outside the board work too, and Fall uses the row above the top one.
    /// </summary>
    private Vector2 PlaceOf((int X, int Z) cell) =>
        new Vector2(cell.X - (size.Columns - 1) / 2f, cell.Z - (size.Rows - 1) / 2f) * Cell;

    private void Reset()
    {
        stage.DestroyChildren();
        things.Clear();
        refilled = 0;

        // New pieces come in from behind the rim; the hand and the bursts may reach over it.
        var inside = new Node("Inside").Fill(6).Clipped(48).Into(stage);
        foreach (var depth in Enum.GetValues<Depth>())
            layers[depth] = new Node(depth.ToString()).Into(depth == Depth.Effects ? stage : inside);
        foreach (var (row, text) in page.Board.Index())
        {
            // The page lists its rows from the top while z grows upwards, so of four rows the
            // first gets z = 3.
            foreach (var (x, token) in text.Split(' ').Index())
                Put(Depth.Piece, token, (x, size.Rows - 1 - row));
        }

        if (page.Setup is { } setup)
            Beat(setup);
    }

    private IEnumerable<Wait> Act()
    {
        while (true)
        {
            yield return Wait.Seconds(BeatSeconds);
            // Beat runs first and starts its commands; the wait then lasts as long as it returned.
            foreach (string beat in page.Script)
                yield return Wait.Seconds(Beat(beat));
            yield return Wait.Seconds(2 * BeatSeconds);
            Reset();
            stage.Faded(0).FadeTo(1, 0.25f);
        }
    }

    /// <summary>Starts the commands of one beat and returns how long it lasts.</summary>
    private float Beat(string beat)
    {
        // All commands of a beat start together. Only a link changes the length, and with several
        // links the last one sets it.
        float seconds = BeatSeconds;
        foreach (string[] words in beat.Split(';').Select(command => command.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        {
            switch (words)
            {
                case ["link", var color, .. var cells]:
                    seconds = Trace(ColorOf(color).Shown(), Cells(cells));
                    break;
                case ["put" or "under" or "over", var picture, .. var cells]:
                    var depth = words[0] switch { "under" => Depth.Under, "over" => Depth.Over, _ => Depth.Piece };
                    Array.ForEach(Cells(cells), cell => Change(depth, picture, cell));
                    break;
                case ["pop", .. var cells]:
                    Array.ForEach(Cells(cells), cell => Change(Depth.Piece, "-", cell));
                    break;
                case ["move", _, _]:
                    Swap(Cells(words.AsSpan(1))[0], Cells(words.AsSpan(1))[1]);
                    break;
                case ["fall"]:
                    Fall();
                    break;
                // Also reached by a known verb with the wrong number of words, and by the empty
                // command that a trailing ";" leaves.
                default:
                    throw new FormatException($"\"{beat}\" is no command of a clip.");
            }
        }

        return seconds;
    }

    /// <summary>
    /// Overwrites the record of the cell without destroying a sprite already there; Change removes
    /// that one first.
    /// </summary>
    private Sprite Put(Depth depth, string picture, (int X, int Z) cell) => things[(depth, cell.X, cell.Z)] =
        Kit.Picture(PictureOf(picture), Cell).Named(picture).At(PlaceOf(cell).OnCanvas()).Into(layers[depth]);

    /// <summary>Replaces what lies on a cell; the picture "-" leaves nothing.</summary>
    private void Change(Depth depth, string picture, (int X, int Z) cell)
    {
        // The old sprite leaves the record at once, though a popped one still shrinks for 0.18
        // seconds, so the cell already counts as empty for a "fall" in the same beat.
        if (things.Remove((depth, cell.X, cell.Z), out var old))
        {
            old.ScaleTo(0, picture == "-" ? 0.18f : 0).Eased(Ease.InBack).OnComplete(old.Node.Destroy);
            if (IsPlaying)
                Burst(ColorOf(old.Node.Name).Shown(), cell);
        }

        if (picture == "-")
            return;
        var thing = Put(depth, picture, cell);
        if (IsPlaying && old is not null)
            thing.Bump(1.2f);
    }

    private void Burst(Color color, (int X, int Z) cell) => layers[Depth.Effects].Add(new Particles(new ParticleStyle("fx/dot")
    {
        Burst = 9,
        Lifetime = (0.3f, 0.5f),
        Size = (16, 32),
        EndScale = 0.3f,
        Speed = (280, 520),
        Drag = 4,
    })
    { RemovesItself = true }.OnNode().Tinted(color.Lighter(0.2f)).At(PlaceOf(cell).OnCanvas()));

    /// <summary>
    /// Draws a line through the cells with the hand at its tip, and needs at least two of them.
    /// Four cells take 4 * 0.3 = 1.2 seconds, and 1.45 with the pause at the end. A closed shape
    /// has to name its first cell again at the end.
    /// </summary>
    private float Trace(Color color, (int X, int Z)[] cells)
    {
        float seconds = cells.Length * SecondsPerLinkedCell;
        Vector2[] points = [.. cells.Select(PlaceOf)];
        var line = new Line(24) { OutlineWidth = 7, OutlineColor = Color.White }.OnNode().Tinted(color).Into(layers[Depth.Link]);
        var hand = Kit.Picture("icons/hand", 140).PivotAt(new Vector2(0.34f, 0.92f))
            .At(points[0].OnCanvas()).Into(layers[Depth.Effects]);
        int ringed = 0;
        line.Tween(0, points.Length - 1, seconds, progress =>
        {
            // The whole part of progress counts the finished stretches. At the very end, 3 for
            // four cells, the cap keeps passed at 2, so that points[passed + 1] still exists.
            int passed = Math.Min((int)progress, points.Length - 2);
            var tip = Vector2.Lerp(points[passed], points[passed + 1], progress - passed);
            line.SetPoints([.. points.AsSpan(0, passed + 1), tip]);
            hand.At(tip.OnCanvas());
            // A ring appears 0.3 of a stretch before the tip arrives. The loop catches up when one
            // frame passes several cells.
            for (; ringed <= progress + 0.3f; ringed++)
                line.Add(Kit.Picture("board/link-ring", Cell).At(points[ringed].OnCanvas()).SpringingIn(0.2f));
        }).Eased(Ease.Linear);
        line.Node.DestroyAfter(seconds + 0.25f);
        hand.Node.DestroyAfter(seconds + 0.25f);
        return seconds + 0.25f;
    }

    private void Swap((int X, int Z) from, (int X, int Z) to)
    {
        // Both are taken out before either is recorded again, or one would overwrite the other.
        // Either cell may be empty. The mover slides last and so ends up in front.
        things.Remove((Depth.Piece, from.X, from.Z), out var mover);
        things.Remove((Depth.Piece, to.X, to.Z), out var other);
        Slide(other, from);
        Slide(mover, to);
    }

    private void Slide(Sprite? piece, (int X, int Z) cell)
    {
        if (piece is null)
            return;
        things[(Depth.Piece, cell.X, cell.Z)] = piece;
        piece.Node.BringToFront();
        piece.MoveAnchoredTo(PlaceOf(cell), 0.35f).Eased(Ease.OutBack);
    }

    /// <summary>Boxes and blocks hold up what is above them; pieces fall through weak walls.</summary>
    private void Fall()
    {
        for (int x = 0; x < size.Columns; x++)
        {
            // The empty cells that a piece from above can still reach, lowest first.
            Queue<int> gaps = [];
            for (int z = 0; z < size.Rows; z++)
            {
                string? name = things.GetValueOrDefault((Depth.Piece, x, z))?.Node.Name;
                if (name is null)
                {
                    gaps.Enqueue(z);
                }
                else if (name.StartsWith("box") || name.StartsWith("one-side"))
                {
                    // Gaps under a box or block can't be filled from above, so they stay empty.
                    gaps.Clear();
                }
                else if (!name.StartsWith("weak-wall") && gaps.TryDequeue(out int lowest))
                {
                    // With pieces at rows 1 and 3 and gaps at 0 and 2, the first drops to 0 and
                    // frees 1, the second drops to 1 and frees 3, and rows 2 and 3 are refilled.
                    // Freed rows join at the end, which keeps the queue in rising order.
                    Swap((x, z), (x, lowest));
                    gaps.Enqueue(z);
                }
            }

            foreach (int z in gaps)
            {
                var piece = Put(Depth.Piece, $"{Refills[refilled++ % Refills.Length]}", (x, z));
                // Put has placed the piece on its final cell; it is moved to just above the top
                // row first, so that it slides in from there.
                Slide(piece.At(PlaceOf((x, size.Rows)).OnCanvas()), (x, z));
            }
        }
    }
}
