using System.Text.Json;
using static Brakka.Data.Remote.Config.Model.ConfigModelConstants;

namespace Brakka.Data.Remote.Config.Model;

/// <summary>
/// Turns the text of sheet files into the run's tables of typed rows. Each step returns its first error, or an empty text;
/// a value that cannot be converted throws.
/// </summary>
public static class ModelProcessor
{
    private static OrderedDictionary<Type, Table> configModel => Run.Current.State<Store>().configModel;

    public static void InitConfigModelData() => configModel.Clear();

    /// <summary>The rows of a class by id, or null when its sheet is not loaded.</summary>
    public static IReadOnlyDictionary<string, T>? GetConfigModel<T>() where T : IConfigModel =>
        configModel.GetValueOrDefault(typeof(T))?.RowsAs<T>();

    public static IConfigModel? GetConfigModelObject(string typeName, string? id) =>
        RowClass.Find(typeName) is { } rowClass && id is not null ? FindRow(rowClass.Type, id) : null;

    /// <summary>Builds a table for each sheet in a file, in place of any earlier table of its class.</summary>
    public static string ProcessConfigModelData(string? configModelData)
    {
        if (string.IsNullOrEmpty(configModelData))
            return "No data to process";
        return ParseSheetFile(configModelData) is { } sheets
            ? FirstError(sheets.EnumerateArray().Select(ProcessSheet))
            : "Data to process empty or invalid";
    }

    /// <summary>Points every reference column at its rows. It runs once all sheets are in.</summary>
    public static string ValidateModelReferences() =>
        FirstError(configModel.Values.SelectMany(table => table.References.Select(reference => Resolve(table.Class, reference))));

    /// <summary>The array of sheets in a file's text, or null when the text is not a whole JSON array.</summary>
    internal static JsonElement? ParseSheetFile(string? text)
    {
        try
        {
            return JsonElement.Parse(text ?? "") is { ValueKind: JsonValueKind.Array } sheets ? sheets : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Runs lazy steps until one fails.</summary>
    internal static string FirstError(IEnumerable<string> steps) => steps.FirstOrDefault(error => error.Length > 0, "");

    private static string ProcessSheet(JsonElement sheet)
    {
        if (sheet.ValueKind != JsonValueKind.Object)
            return "ConfigModelItem is not Dictionary<string, object>";
        if (!sheet.TryGetProperty(NameKey, out var name)
            || !sheet.TryGetProperty(StructureKey, out var structure)
            || !sheet.TryGetProperty(ItemsKey, out var items))
            return "ConfigModelItemDictionary does not contain name, structure or items";
        if (name.ValueKind != JsonValueKind.String || name.GetString() is not { Length: > 0 } sheetName)
            return "ConfigModelItemName is null or empty";
        if (structure.ValueKind != JsonValueKind.Object || items.ValueKind != JsonValueKind.Array)
            return "ConfigModelItemDictionary structure or items are not right type";
        return ProcessConfigModelItem(sheetName, items.EnumerateArray().Where(item => !IsComment(item)));
    }

    private static string ProcessConfigModelItem(string name, IEnumerable<JsonElement> rows)
    {
        string className = RowClass.FullNameFor(name);
        if (RowClass.Find(className) is not { } rowClass)
            return $"{className} class is missing";

        var table = new Table(rowClass);
        foreach (var (number, item) in rows.Index())
        {
            if (item.ValueKind != JsonValueKind.Object)
                return $" missing data in {name}, row {number}";
            var (row, references) = ReadRow(rowClass, item);
            if (string.IsNullOrEmpty(row.Id))
                continue;
            if (!table.Rows.TryAdd(row.Id, row))
                return $" duplicated item {row.Id}";
            table.References.AddRange(references);
        }

        configModel[rowClass.Type] = table;
        return "";
    }

    private static (IConfigModel Row, List<Reference> References) ReadRow(RowClass rowClass, JsonElement item)
    {
        var row = rowClass.NewRow();
        List<Reference> references = [];
        foreach (var column in rowClass.Columns)
        {
            if (Cell(item, column.Name) is not { } cell)
                column.Store(row, []);
            else if (column.IsReference)
                references.Add(new Reference(row, column, cell));
            else
                column.Store(row, [.. column.Split(cell).Select(column.Convert)]);
        }

        return (row, references);
    }

    private static string Resolve(RowClass rowClass, Reference reference)
    {
        var (row, column, cell) = reference;
        if (!column.IsArray && cell.ValueKind != JsonValueKind.String)
            throw new FormatException($"The reference {column.Name} of {row.Id} in {rowClass.SheetName} is not a text.");
        string[] ids = [.. column.Split(cell).Select(Column.TextOf)];
        if (ids.FirstOrDefault(id => FindRow(column.Kind, id) is null) is { } missing)
            return $"Missing reference \"{missing}\" in Sheet: {rowClass.SheetName} Column: {column.Name} Entry: {row.Id}";
        column.Store(row, [.. ids.Select(id => FindRow(column.Kind, id))]);
        return "";
    }

    private static IConfigModel? FindRow(Type rowType, string id) =>
        configModel.GetValueOrDefault(rowType)?.Rows.GetValueOrDefault(id);

    private static bool IsComment(JsonElement item) =>
        Cell(item, IdKey) is { } id && Column.TextOf(id).StartsWith(CommentSymbol, StringComparison.Ordinal);

    /// <summary>A row's value for a column; a JSON null counts as no value.</summary>
    private static JsonElement? Cell(JsonElement item, string column) =>
        item.ValueKind == JsonValueKind.Object
        && item.TryGetProperty(column, out var cell) && cell.ValueKind != JsonValueKind.Null
            ? cell
            : null;

    /// <summary>A cell that names other rows, kept until every sheet is in.</summary>
    private sealed record Reference(IConfigModel Row, Column Column, JsonElement Cell);

    private sealed class Table(RowClass rowClass)
    {
        private object? typedRows;

        public RowClass Class => rowClass;
        public Dictionary<string, IConfigModel> Rows { get; } = [];
        public List<Reference> References { get; } = [];

        public IReadOnlyDictionary<string, T> RowsAs<T>() =>
            (IReadOnlyDictionary<string, T>)(typedRows ??= Rows.ToDictionary(row => row.Key, row => (T)row.Value));
    }

    private sealed class Store
    {
        public OrderedDictionary<Type, Table> configModel { get; } = [];
    }
}
