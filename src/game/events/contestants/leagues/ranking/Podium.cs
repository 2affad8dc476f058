/*
 * Builds the podium scene for the first three rivals of a ranked list. Build lays out the stage
 * and hands each rival to Winner, which makes the face, laurel and name.
 */
using PipFlock.Meta;

namespace PipFlock.Events.Contestants;

/// <summary>The first three of a board, in laurels on their steps.</summary>
internal static class Podium
{
    public const int Places = 3;

    private const float FaceSize = 136;

    /// <summary>The top of each place's step, from the middle of the podium's foot.</summary>
    private static readonly IReadOnlyList<Vector2> Steps = [new(0, 250), new(-233, 200), new(233, 165)];

    /// <summary>
    /// The list must be in rank order and hold at least three rivals, since each step indexes into
    /// it.
    /// </summary>
    public static Node Build(IReadOnlyList<Rival> ranked)
    {
        var stage = Kit.Box("Podium", Popup.ContentWidth, 540,
            Kit.Rays(560).At(0, 70), Kit.Picture("leagues/podium", 780, 279).Pin(Edge.Bottom, 0, 140));
        // Places count from 0 here and from 1 in Winner: the second rival stands at x -233, y 200
        // + 104 = 304, with the art laurel-2.
        foreach (var (place, step) in Steps.Index())
            stage.Add(Winner(ranked[place], place + 1).Pin(Edge.Bottom, step.X, step.Y + 104));
        return stage;
    }

    private static Node Winner(Rival who, int place)
    {
        var name = Kit.Label(RankedRow.Caption(who.Name), Theme.Inked(34) with { Wraps = false }, 228);
        SceneObject face = !Rival.HasAvatars ? Kit.Picture(who.Flag, FaceSize)
            : who.IsPlayer ? PlayerAvatarController.Create(FaceSize, name)
            : SeededAvatarController.Create(FaceSize, who.Name);
        return new Node($"Place{place}", face.At(0, 5), Kit.Picture($"leagues/laurel-{place}", 232), name.At(0, 126));
    }
}
