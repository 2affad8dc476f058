/*
 * Feeds small JSON sheets to ModelProcessor and checks the rows, the conversions and the error
 * texts that come back. Processing comes first and reference validation second, because a row may
 * refer to one that stands further down. Sheet and DecimalComma are also used by other test
 * classes.
 */
using System.Globalization;

// A sheet finds its row class by full name, so the test's own row class has to live in this namespace.
namespace Brakka.Data.Remote.Config.Model;

public sealed class ModelProcessorTests : IDisposable
{
    private readonly Harness game = Harness.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ValuesAreConvertedAlikeOnEveryDeviceAndReferencesAreResolved()
    {
        using var culture = new DecimalComma();
        // Rows whose id is empty or starts with # are skipped. Halves round to the even number, so
        // 2.5 gives 2 and 3.5 gives 4; "7" gives 7 and true gives 1. A single value fills an array
        // of one, a missing array becomes empty, and the number 1.5 as an id matches the key
        // "1.5".
        Assert.Equal("", ModelProcessor.ProcessConfigModelData(Sheet("Probes", """
            { "id": "#note", "whole": "not read" }, { "id": "" },
            { "id": 1.5, "whole": [2.5, 3.5, "7", true], "ratio": "1.5", "flags": ["TRUE", 0, 2], "friends": ["b", 1.5] },
            { "id": "b", "whole": 4, "ratio": null }
            """)));
        Assert.Equal("", ModelProcessor.ValidateModelReferences());

        var rows = ModelProcessor.GetConfigModel<RCM_Probes>()!;
        Assert.Equal(["1.5", "b"], rows.Keys);
        var (a, b) = (rows["1.5"], rows["b"]);
        Assert.Equal([2, 4, 7, 1], a.whole!);
        Assert.Equal([true, false, true], a.flags!);
        Assert.Equal([b, a], a.friends!);
        Assert.Equal((1.5f, 0f, 4, 0, 0), (a.ratio, b.ratio, b.whole!.Single(), b.flags!.Length, b.friends!.Length));
    }

    /// <summary>
    /// A comma is not accepted as decimal point, 3000000000 exceeds the int maximum of 2147483647,
    /// and "yes" is no boolean.
    /// </summary>
    [Theory]
    [InlineData("\"ratio\": \"1,5\"")]
    [InlineData("\"whole\": 3000000000")]
    [InlineData("\"flags\": \"yes\"")]
    public void AValueThatDoesNotFitItsColumnThrows(string cell) =>
        Assert.ThrowsAny<SystemException>(
            () => ModelProcessor.ProcessConfigModelData(Sheet("Probes", $$"""{ "id": "a", {{cell}} }""")));

    [Fact]
    public void EachKindOfBadFileHasItsMessage()
    {
        (string Text, string Error)[] cases =
        [
            ("", "No data to process"),
            ("[{", "Data to process empty or invalid"),
            ("[1]", "ConfigModelItem is not Dictionary<string, object>"),
            ("[{}]", "ConfigModelItemDictionary does not contain name, structure or items"),
            (Sheet("", ""), "ConfigModelItemName is null or empty"),
            ("""[{ "name": "Cards", "structure": [], "items": [] }]""",
                "ConfigModelItemDictionary structure or items are not right type"),
            (Sheet("Cards[]", ""), "Brakka.Data.Remote.Config.Model.RCM_Cards[] class is missing"),
            (Sheet("Cards", """{ "id": "#" }, null"""), " missing data in Cards, row 0"),
            (Sheet("Cards", """{ "id": "7" }, { "id": "7" }"""), " duplicated item 7"),
        ];
        // In the "missing data" case the null follows a skipped # row and is still reported as row
        // 0, so skipped rows are not counted.
        Assert.All(cases, bad => Assert.Equal(bad.Error, ModelProcessor.ProcessConfigModelData(bad.Text)));
        Assert.Null(ModelProcessor.GetConfigModel<RCM_Cards>());

        ModelProcessor.ProcessConfigModelData(Sheet("Cards", """{ "id": "c", "setNum": "x" }"""));
        Assert.Equal("Missing reference \"x\" in Sheet: Cards Column: setNum Entry: c", ModelProcessor.ValidateModelReferences());
    }

    /// <summary>
    /// The rows are pasted in unescaped, so the caller writes the commas between them.
    /// </summary>
    internal static string Sheet(string name, string rows) => $$"""[{ "name": "{{name}}", "structure": {}, "items": [{{rows}}] }]""";

    /// <summary>Makes the thread that of a device that writes 1.500,5.</summary>
    internal sealed class DecimalComma : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the culture from
        /// before the switch.
        /// </summary>
        private readonly CultureInfo before = CultureInfo.CurrentCulture;

        public DecimalComma() => CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };

        public void Dispose() => CultureInfo.CurrentCulture = before;
    }
}

/// <summary>
/// The sheet name "Probes" is joined to the RCM_ prefix to find this class, and the column names
/// match its fields.
/// </summary>
public sealed class RCM_Probes : IConfigModel
{
    public string id = "";
    public int[]? whole;
    public float ratio;
    public bool[]? flags;
    public RCM_Probes[]? friends;

    public string Id => id;
}
