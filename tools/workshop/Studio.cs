namespace PipFlock.Workshop;

/// <summary>Takes the pictures of one script and keeps what went wrong in it.</summary>
internal sealed class Studio(string folder, string prefix, string only, int width, int height)
{
    public List<string> Screens { get; } = [];
    public List<string> Errors { get; } = [];
    public int Count { get; private set; }

    /// <summary>Saves the screen as "prefix-state.png". A label that is cut off counts as an error.</summary>
    public void Shoot(Harness game, string state)
    {
        if (!Wants(state))
            return;
        Save(state, game.Screenshot(width, height));
        Screens.Add(NameOf(state));
        foreach (string misfit in game.CutTexts)
            Errors.Add($"{NameOf(state)}: {misfit}");
    }

    /// <summary>Saves a picture that is not a screen, such as a sheet.</summary>
    public void Save(string state, byte[] png)
    {
        if (!Wants(state))
            return;
        File.WriteAllBytes(Path.Combine(folder, NameOf(state) + ".png"), png);
        Count++;
    }

    /// <summary>Whether a state was asked for; a script may skip the work for one that was not.</summary>
    public bool Wants(string state) => NameOf(state).StartsWith(only, StringComparison.Ordinal);

    public void Perform(Action<Studio> script)
    {
        try
        {
            script(this);
        }
        catch (Exception error)
        {
            Errors.Add($"{prefix}: {error}");
        }
    }

    private string NameOf(string state) => $"{prefix}-{state}";
}
