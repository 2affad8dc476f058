using System.Security.Cryptography;
using System.Text.Json;

namespace PipFlock.Meta.Rooms;

/// <summary>The size and hash of every downloadable room, by reference.</summary>
public sealed class RoomCatalogue
{
    public const string FileName = "catalogue.json";

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    private readonly Dictionary<string, Entry> entries;

    private RoomCatalogue(Dictionary<string, Entry> entries) => this.entries = entries;

    public IEnumerable<string> References => entries.Keys;

    /// <summary>The catalogue of the rooms shipped with the game.</summary>
    public static RoomCatalogue Shipped(ContentLibrary content) => content.Shared(FileName, library => new RoomCatalogue(
        RoomSOS.Main.Concat(RoomSOS.Themed).Where(room => !room.isInGameRoom)
            .ToDictionary(room => room.roomAssetReference, room => Entry.Of(library.ReadBytes(room.roomAssetReference)!))));

    /// <summary>Null when the bytes are no catalogue.</summary>
    public static RoomCatalogue? Parse(byte[]? json)
    {
        try
        {
            var entries = json is null ? null : JsonSerializer.Deserialize<Dictionary<string, Entry>>(json);
            return entries?.Values.All(IsWellFormed) == true ? new RoomCatalogue(entries) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public Entry? Find(string reference) => entries.GetValueOrDefault(reference);

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(entries, Format);

    // The hash names the file in the cache, so it must be nothing but a hash.
    private static bool IsWellFormed(Entry? entry) =>
        entry is { Size: > 0, Sha256.Length: SHA256.HashSizeInBytes * 2 } && entry.Sha256.All(char.IsAsciiHexDigitLower);

    public sealed record Entry(long Size, string Sha256)
    {
        public static Entry Of(byte[] file) => new(file.Length, Convert.ToHexStringLower(SHA256.HashData(file)));

        public bool Describes([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] byte[]? file) =>
            file is not null && Of(file) == this;
    }
}
