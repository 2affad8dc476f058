using System.Text;

namespace PipFlock.Meta;

/// <summary>
/// Derives an opponent's looks from its name alone, so that one name looks the same on every screen and
/// in every run.
/// </summary>
public static class AvatarCustomizationUtils
{
    public static int GetSeededAvatarIndex(string SeedString) => ByteSum(SeedString, from: 0);

    public static int GetSeededFrameIndex(string SeedString) => ByteSum(SeedString, from: 2);

    private static int ByteSum(string seed, int from) => Encoding.ASCII.GetBytes(seed).Skip(from).Sum(letter => letter);
}
