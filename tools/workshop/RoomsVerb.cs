using PipFlock.Meta.Rooms;

namespace PipFlock.Workshop;

/// <summary>Writes the folder that a room host serves.</summary>
internal static class RoomsVerb
{
    public static int Run(Arguments arguments)
    {
        var folder = new DataFolder(arguments.Word("DIR"));
        arguments.End();
        var catalogue = RoomCatalogue.Shipped(Harness.Content);
        foreach (string reference in catalogue.References)
            folder.WriteBytes(reference, Harness.Content.ReadBytes(reference));
        folder.WriteBytes(RoomCatalogue.FileName, catalogue.ToJson());

        // The connectivity probe asks for the base address.
        folder.WriteText("index.html", "Pip Flock rooms\n");
        Console.WriteLine($"rooms={catalogue.References.Count()}");
        return 0;
    }
}
