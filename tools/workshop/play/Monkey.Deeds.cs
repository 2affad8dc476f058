/*
 * Holds the random deeds of a bot that pokes at the game, and the lottery that chooses among them.
 * RandomDeed draws from the table by the weights for the menu or for a level, and the deed then
 * acts through the player or straight on the game. The same lottery, Lot, picks the control to tap
 * and the next cell of a link. Earlier taps feed back into the choice, as the player's tally
 * lowers the weight of controls already used.
 */
namespace PipFlock.Workshop;

// The things that the monkey does.
internal sealed partial class Monkey
{
    /// <summary>
    /// Awkward input: a lone space, markup, a format placeholder, characters outside ASCII, and a
    /// long run of wide letters.
    /// </summary>
    private static readonly string[] Words = ["Pip", " ", "*", "<b>x", "{0}", "Ünï çødé 🐦", new('W', 30)];

    private static readonly TimeSpan[] Spans =
        [TimeSpan.FromMinutes(1), TimeSpan.FromHours(1), TimeSpan.FromHours(12), TimeSpan.FromDays(2), TimeSpan.FromDays(20)];

    /// <summary>Each with its weight in the menu and in a level.</summary>
    private (float InMenu, float InLevel, Action Do)[] Deeds => field ??=
    [
        (560, 180, TapControl),
        (120, 40, DoubleClick),
        (100, 120, () => player.TapAt(AnyPoint())),
        (80, 60, Swipe),
        (0, 450, Link),
        (20, 20, HoldAndInterrupt),
        (20, 5, () => Game.Wheel(AnyPoint(), Dice.Range(-9f, 9f))),
        (40, 15, () => PressKey(Key.Escape)),
        (20, 5, UseKeyboard),
        (6, 3, JumpClock),
        (3, 2, () => player.Restart(AnySpan(), killed: Dice.Chance(0.5f))),
        (1, 1, () => Game.Screenshot(Screen.Width / 8, Screen.Height / 8)),
    ];

    /// <summary>
    /// The smallest lot wins. In the menu the weights add up to 970, so TapControl comes up about
    /// 58 times in 100; a weight of 0 draws infinity, which keeps Link out of the menu.
    /// </summary>
    private Action RandomDeed() => Deeds.MinBy(deed => Lot(IsInMenu ? deed.InMenu : deed.InLevel)).Do;

    /// <summary>Sorting by lots is a shuffle in which the chance of coming first is in proportion to the weight.</summary>
    private float Lot(float weight) => weight > 0 ? -MathF.Log(Dice.Value) / weight : float.PositiveInfinity;

    private Vector2 AnyPoint() => new(Dice.Range(0f, Screen.Width), Dice.Range(0f, Screen.Height));

    /// <summary>One in four goes backwards.</summary>
    private TimeSpan AnySpan() => Dice.Pick(Spans) * Dice.Value * (Dice.Chance(0.25f) ? -1 : 1);

    /// <summary>A point on a control within reach. The less a control has been tapped, the likelier it is.</summary>
    private Vector2 AnyControl()
    {
        var kinds = Player.Controls().GroupBy(Player.NameOf);
        // Controls of one name share their weight, so a long list does not crowd out a single
        // button. Four controls whose name has been tapped 3 times get 1/2/4 = 0.125 each.
        return kinds
            .SelectMany(kind => kind.Select(node => (node, Weight: 1 / MathF.Sqrt(1 + player.Taps[kind.Key]) / kind.Count())))
            .OrderBy(control => Lot(control.Weight)).Select(control => player.Reach(control.node))
            .FirstOrDefault(point => point is not null) ?? AnyPoint();
    }

    private void TapControl() => player.TapAt(AnyControl());

    private void DoubleClick()
    {
        var point = AnyControl();
        // Both are taken before the first tap, which may change the screen and the books.
        var (control, gains) = (Game.Run.Input.ClickTargetAt(point), player.Ledger.Gains);
        player.TapAt(point);
        bool hasPaid = player.Ledger.Gains > gains;
        Game.Step(Dice.Range(0, 6));
        // Books what came in during the pause, so that a late payment for the first click is not
        // blamed on the second.
        player.Ledger.Check();
        // The first click may have put another control under the pointer, and that one may rightly
        // pay too.
        bool isSameControl = control is not null && Game.Run.Input.ClickTargetAt(point) == control;
        gains = player.Ledger.Gains;
        player.TapAt(point);
        if (hasPaid && isSameControl && player.Ledger.Gains > gains)
            throw new GameFaultException($"Both clicks of a double click on {Player.NameOf(control!)} have paid.");
    }

    private void Swipe()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        player.Touch("swipe from", from, () => Game.Swipe(from, to, Dice.Range(1, 10)));
    }

    /// <summary>Wanders over the board, mostly along one colour. Where there is no board, it scribbles.</summary>
    private void Link()
    {
        // Both ways yield at least two points, so points[0] exists. The scribble pulls its points
        // towards the centre: on a screen 1000 wide, X stays between 150 and 850.
        var points = GameBoardManager.Instance is { boardGenerated: true } board ? Wander(board).Select(Game.PointOf).ToList()
            : [.. Enumerable.Range(0, Dice.Range(2, 8)).Select(_ => Vector2.Lerp(Screen.Bounds.Center, AnyPoint(), 0.7f))];
        player.Touch("link from", points[0], () =>
        {
            Game.Press(points[0]);
            points.ForEach(Game.MoveTo);
            // Comes between the last move and the release, so it strikes while the link is still
            // held.
            if (Dice.Chance(0.03f))
                Interrupt();
            Game.Release();
        });
    }

    private IEnumerable<(int X, int Z)> Wander(GameBoardManager board)
    {
        var at = (X: Dice.Range(0, board.GridXSize), Z: Dice.Range(0, board.GridZSize));
        var color = Game.PieceAt(at.X, at.Z)?.CurBallColor;
        for (int left = Dice.Range(2, 12); left > 0; left--)
        {
            yield return at;
            var around = from dx in Enumerable.Range(-1, 3)
                         from dz in Enumerable.Range(-1, 3)
                         where (dx, dz) != (0, 0)
                         select (X: at.X + dx, Z: at.Z + dz);
            // A neighbour of the starting colour weighs 100 against 1, so a single match among the
            // eight is taken about 93 times in 100. Cells already visited or beyond the edge are
            // not filtered out here.
            at = around.MinBy(cell => Lot(Game.PieceAt(cell.X, cell.Z) is { } piece && piece.CurBallColor == color ? 100 : 1));
        }
    }

    private void HoldAndInterrupt()
    {
        var point = AnyControl();
        player.Touch("hold", point, () =>
        {
            Game.Press(point);
            Interrupt();
            Game.Wait(Dice.Value);
            Game.Release();
        });
    }

    /// <summary>What can happen while the pointer is down.</summary>
    private void Interrupt()
    {
        if (Dice.Chance(0.5f))
            PressKey(Key.Escape);
        else
            Game.Run.Input.LoseFocus();
    }

    private void PressKey(Key key)
    {
        // Noted before the key is pressed, so the note exists even if the press throws.
        player.Note($"key {key}");
        Game.PressKey(key);
    }

    private void UseKeyboard()
    {
        if (Dice.Chance(0.5f))
            PressKey(Dice.Pick(Enum.GetValues<Key>()));
        else
            Game.Type(Dice.Pick(Words));
    }

    private void JumpClock()
    {
        var span = AnySpan();
        player.Note($"the clock jumps by {span}");
        // Moves the game's clock without playing the time in between; the span can be negative, so
        // the clock also runs back.
        Game.Now += span;
    }
}
