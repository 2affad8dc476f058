namespace PipFlock.Platform;

/// <summary>The one test that an address passes before the game opens it or sends to it.</summary>
public static class WebAddress
{
    /// <summary>The address in a text; null unless it is a whole http or https address.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>What is wrong with an address setting, or null. An empty one is fine: it switches its service off.</summary>
    public static string? FindProblem(string field, string text) =>
        text.Length == 0 || Parse(text) is not null ? null : $"{field} must begin with http:// or https://";
}
