using System.Collections.Frozen;
using System.Reflection;

namespace Brakka.Data.Remote.Config.Model;

/// <summary>A class that implements <see cref="IConfigModel"/>, with its columns in declaration order.</summary>
internal sealed class RowClass(Type type)
{
    // A name from a downloaded sheet is only ever compared with these; it never reaches the runtime's type loader.
    private static readonly Lazy<FrozenDictionary<string, RowClass>> typeMap = new(() =>
        AppDomain.CurrentDomain.GetAssemblies()
            .Where(CanHoldRows)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(candidate => !candidate.IsAbstract && candidate.IsAssignableTo(typeof(IConfigModel)))
            .ToFrozenDictionary(row => row.FullName!, row => new RowClass(row)));

    public Type Type => type;

    public string SheetName => type.Name.Split('_')[1];

    public IReadOnlyList<Column> Columns { get; } =
    [
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .OrderBy(member => member.MetadataToken)
            .Select(member => new Column(member)),
    ];

    public static string FullNameFor(string sheetName) =>
        $"{typeof(IConfigModel).Namespace}.{ConfigModelConstants.ClassNamePrefix}_{sheetName}";

    public static RowClass? Find(string fullName) => typeMap.Value.GetValueOrDefault(fullName);

    public IConfigModel NewRow() => (IConfigModel)Activator.CreateInstance(type)!;

    private static bool CanHoldRows(Assembly assembly)
    {
        var own = typeof(IConfigModel).Assembly;
        return assembly == own || assembly.GetReferencedAssemblies().Any(name => name.FullName == own.FullName);
    }
}
