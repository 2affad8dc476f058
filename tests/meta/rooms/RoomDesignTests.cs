/*
 * Checks the shipped room designs as data and as paintings, without starting a game. Places lists
 * the rooms, and Rooms asks RoomDesign.Shipped for them anew on each enumeration. The last tests
 * damage the text of main room 1 and hand it to RoomDesign.TryParse. Queries that should come back
 * empty build a message for each hit, so a failure names the room and the piece.
 */
using PipFlock.Meta.Rooms;
using SkiaSharp;

namespace PipFlock.Tests.Meta.Rooms;

public sealed class RoomDesignTests
{
    private static readonly ContentLibrary Content = ContentLibrary.Locate();

    /// <summary>
    /// Main room 1 must stay first, because the check on a room's total price reads it with
    /// Rooms.First().
    /// </summary>
    private static readonly (RoomSeries Series, int Id)[] Places =
    [
        .. Enumerable.Range(1, 25).Select(id => (RoomSeries.Main, id)),
        .. Enumerable.Range(1, 3).Select(id => (RoomSeries.Themed, id)),
        (RoomSeries.Treasure, 1),
    ];

    private static IEnumerable<RoomDesign> Rooms => Places.Select(place => RoomDesign.Shipped(Content, place.Series, place.Id));

    private static string Lounge => Content.ReadText(RoomDesign.PathOf(RoomSeries.Main, 1))!;

    [Fact]
    public void EveryRoomIsItsOwnAndAffordable()
    {
        Assert.Equal(Places, Rooms.Select(room => (room.Series, room.Id)));
        Assert.Distinct(Rooms.Select(room => room.Name));
        Assert.Distinct(Rooms.Select(room => room.Theme));
        Assert.All(Rooms.SelectMany(room => room.Tasks), task => Assert.InRange(task.Price, 1, 5));
        Assert.InRange(Rooms.First().Tasks.Sum(task => task.Price), 12, 20);

        // Distinct leaves one entry for a kind and a room. The last check compares rooms across
        // separate enumerations, so it relies on Shipped giving equal designs for the same place.
        var users = Rooms.SelectMany(room => room.Layers.Select(layer => (layer.KindName, room)))
            .Distinct().ToLookup(use => use.KindName);
        Assert.True(users.Count >= 70);
        Assert.DoesNotContain(FurnitureKit.Of(Content).Names(KindClass.Furniture), kind => !users.Contains(kind));
        Assert.All(Rooms, room => Assert.True(users.Count(kind => kind.All(use => use.room == room)) >= 3, room.Name));
    }

    [Fact]
    public void PiecesKeepClearOfEachOtherAndDoNotFloat()
    {
        // Gathers boxes over all looks, so one piece's first finish is also tested against its
        // neighbour's third.
        static Extent[] Matter(RoomLayer layer) =>
            [.. layer.Looks.SelectMany(solids => solids).Where(solid => solid.IsMatter).Select(solid => solid.Extent())];

        Assert.All(Rooms, room =>
        {
            var pieces = room.Layers.Where(layer => !layer.IsFlat)
                .Select(layer => (layer.KindName, layer.Extent, Boxes: Matter(layer))).ToList();
            // TakeWhile yields only the pieces before a, so A, B, C give the pairs B-A, C-A and
            // C-B. Overlapping extents are allowed as long as no boxes of matter intersect.
            Assert.Empty(
                from a in pieces
                from b in pieces.TakeWhile(other => other != a)
                where a.Extent.Intersects(b.Extent) && a.Boxes.Any(box => b.Boxes.Any(box.Intersects))
                select $"{room.Name}: {a.KindName} and {b.KindName}");
            // A piece counts as floating only when it starts more than 0.5 from zero on all three
            // axes.
            Assert.Empty(
                from piece in pieces
                where piece.Extent.Min is { X: > 0.5f, Y: > 0.5f, Z: > 0.5f }
                select $"{room.Name}: {piece.KindName}");
        });
    }

    [Fact]
    public void FinishesDifferInFormOrPatternAndNotOnlyInColour()
    {
        // Colour is left out of the string, so looks that differ only in colour come out equal. A
        // pattern without its own figure is described by the motif of that look's palette.
        static string Form(RoomLayer layer, int look) => string.Join(';', layer.Looks[look].Select(solid =>
        {
            var figures = solid.Patterns.Select(pattern => pattern.Figure ?? layer.Palettes[look].Motif).Append(solid.Outline);
            var points = figures.SelectMany(figure => figure?.Contours[0] ?? []);
            return $"{solid.Extent()} {solid.Radii.Sum()} {string.Concat(points)}";
        }));

        Assert.Empty(
            from room in Rooms
            from layer in room.Layers
            where layer.TaskId != 0 && Enumerable.Range(1, 3).DistinctBy(look => Form(layer, look)).Count() < 3
            select $"{room.Name}: {layer.KindName}");
    }

    [Fact]
    public void ALayerPaintsOnlyInsideItsBounds()
    {
        const int pixels = 135;
        using var bitmap = new SKBitmap(pixels, pixels);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(pixels / RoomPainter.Size);
        foreach (var layer in Rooms.SelectMany(room => room.Layers).Where(layer => layer.TaskId != 0)
            .DistinctBy(layer => layer.KindName))
        {
            // Clear obeys the clip, so it must run before ClipRect; keep lifts the clip at the end
            // of each pass.
            canvas.Clear();
            using var keep = new SKAutoCanvasRestore(canvas);
            // Shuts out the bounds plus a margin of 8, so whatever reaches the bitmap was painted
            // outside them.
            canvas.ClipRect(SKRect.Inflate(layer.Bounds, 8, 8), SKClipOperation.Difference);
            for (int look = 0; look < RoomDesign.LookCount; look++)
                RoomPainter.PaintLayer(canvas, layer, look);
            Assert.True(bitmap.Pixels.All(pixel => pixel.Alpha < 8), layer.KindName);
        }
    }

    /// <summary>
    /// Each row must find its first text in room 1; if that wording goes, Replace changes nothing,
    /// the room parses and the row fails.
    /// </summary>
    [Theory]
    [InlineData("room main 1", "room attic 1", "series")]
    [InlineData("theme lounge", "", "'theme' line")]
    [InlineData("finish teal", "finish tartan", "'tartan' is not a colour")]
    [InlineData("group=5", "group=4", "a group has no task")]
    [InlineData("price=1", "price=-1", "the price")]
    [InlineData("decor", "task \"Extra\" group=1 price=1\ndecor", "12 tasks")]
    [InlineData("  wallpaper", "", "places nothing")]
    [InlineData("  wallpaper", "  planks", "one wall covering")]
    [InlineData("sofa left", "../sofa left", "no kind '../sofa'")]
    [InlineData("sofa left 49", "sofa left 95", "leaves the room")]
    [InlineData("sofa left 49", "sofa left NaN", "not a number")]
    [InlineData("sofa left 49", "sofa left 49 size=0", "size should be")]
    [InlineData("sofa left 49", "sofa left 49 sideways", "'sideways' means nothing")]
    public void AFaultyRoomIsRefusedWithItsReason(string sound, string faulty, string expected)
    {
        Assert.False(RoomDesign.TryParse(Lounge.Replace(sound, faulty), FurnitureKit.Of(Content), out _, out string? reason));
        Assert.Contains(expected, reason);
    }

    [Fact]
    public void ARoomCutShortOrGarbledIsRefusedOrPaintedButNeverCrashes()
    {
        string text = Lounge;
        using var nowhere = new SKNoDrawCanvas(100, 100);
        // Steps of 13 rotate through the 7 replacement characters: 0 picks the quote, 13 the NUL,
        // 26 the bar.
        for (int at = 0; at < text.Length; at += 13)
        {
            foreach (string damaged in (string[])[text[..at], text.Remove(at, 1).Insert(at, "\"=\n9-|\0"[at % 7].ToString())])
            {
                // Refusal is fine, and an exception from parsing or painting fails the test. The
                // remainder plus 1 keeps the task id from 1 to TaskCount.
                if (RoomDesign.TryParse(damaged, FurnitureKit.Of(Content), out var room, out _))
                    RoomPainter.PaintOption(
                        nowhere, room, at % RoomDesign.TaskCount + 1, RoomDesign.Gold, SKRect.Create(100, 100));
            }
        }
    }
}
