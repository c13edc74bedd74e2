using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kingpost.Tests;

/// <summary>
/// Compiles the application's sources and lists every place where a floor refers to a floor at or above its own: each
/// name is resolved by the compiler, so usings, global usings, aliases, unqualified names, extension methods and
/// attributes all count. A global using, in a file or from the project, may not bring in any floor at all.
/// </summary>
public static class FloorCheck
{
    /// <summary>The floor of each folder of the application, which is also the last part of its namespace.</summary>
    public static readonly IReadOnlyDictionary<string, int> Floors = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase)
    {
        ["analysis"] = 1,
        ["toolbar"] = 1,
        ["shell"] = 1,
        ["drawing"] = 2,
        ["storage"] = 3,
        ["panels"] = 4,
        ["results"] = 5,
        ["editor"] = 6,
        ["scenes"] = 7,
    };

    private const string Root = "Kingpost.App";

    /// <summary>An implementation that a source generator writes when the program is built, so it is missing here.</summary>
    private const string GeneratedPartMissing = "CS8795";

    /// <summary>Parses one file; its path starts with its folder under the application, "drawing/Sheet.cs".</summary>
    public static SyntaxTree Parse(string path, string code) =>
        CSharpSyntaxTree.ParseText(code, CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Latest), path);

    /// <summary>Compiles the files against the assemblies that the application itself references.</summary>
    public static CSharpCompilation Compile(IEnumerable<SyntaxTree> files)
    {
        var ownAssemblies = new[] { typeof(SceneModel).Assembly.GetName().Name, typeof(FloorCheck).Assembly.GetName().Name };
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => !ownAssemblies.Contains(Path.GetFileNameWithoutExtension(path)))
            .Select(path => MetadataReference.CreateFromFile(path));
        var options = new CSharpCompilationOptions(
            OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable);
        return CSharpCompilation.Create("Floors", files, references, options);
    }

    /// <summary>Every error and every crossing of a floor in the given files (all if none are given), one line each.</summary>
    public static List<string> Violations(CSharpCompilation compilation, IEnumerable<SyntaxTree>? files = null)
    {
        var violations = new List<string>();
        foreach (var tree in files ?? compilation.SyntaxTrees)
        {
            var model = compilation.GetSemanticModel(tree);
            violations.AddRange(model.GetDiagnostics()
                .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error && diagnostic.Id != GeneratedPartMissing)
                .Select(diagnostic => $"does not compile: {diagnostic}"));
            violations.AddRange(GlobalUsingsOfFloors(tree, model));
            var folder = tree.FilePath.Split('/')[0];
            if (Floors.ContainsKey(folder))
            {
                violations.AddRange(TypesOutsideTheFolder(tree, model, folder));
                violations.AddRange(ReferencesUpwards(tree, model, folder));
            }
        }
        return violations;
    }

    private static IEnumerable<string> GlobalUsingsOfFloors(SyntaxTree tree, SemanticModel model) =>
        from directive in tree.GetRoot().DescendantNodes().OfType<UsingDirectiveSyntax>()
        where directive.GlobalKeyword.IsKind(SyntaxKind.GlobalKeyword)
        let target = model.GetSymbolInfo(directive.NamespaceOrType).Symbol
        from floor in target is null ? [] : FloorsOf(target)
        select $"{tree.FilePath}: '{directive}' brings the floor {floor} into every file.";

    private static IEnumerable<string> TypesOutsideTheFolder(SyntaxTree tree, SemanticModel model, string folder) =>
        from declaration in tree.GetRoot().DescendantNodes().OfType<MemberDeclarationSyntax>()
        where declaration is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax
        let type = (INamedTypeSymbol)model.GetDeclaredSymbol(declaration)!
        where type.ContainingType is null && !string.Equals(
            type.ContainingNamespace.ToDisplayString(), $"{Root}.{folder}", StringComparison.OrdinalIgnoreCase)
        select $"{tree.FilePath} declares {type} outside the namespace of its folder.";

    private static IEnumerable<string> ReferencesUpwards(SyntaxTree tree, SemanticModel model, string folder) =>
        tree.GetRoot().DescendantNodes().SelectMany(node => Referenced(node, model))
            .SelectMany(symbol => FloorsOf(symbol), (symbol, floor) => (symbol, floor))
            .Where(use => !use.floor.Equals(folder, StringComparison.OrdinalIgnoreCase) && Floors[use.floor] >= Floors[folder])
            .Select(use => $"{tree.FilePath} refers to {Display(use.symbol)} of {use.floor}.")
            .Distinct();

    /// <summary>An extension method as it is declared, not as it is called.</summary>
    private static string Display(ISymbol symbol) => ((symbol as IMethodSymbol)?.ReducedFrom ?? symbol).ToDisplayString();

    /// <summary>What one piece of syntax names, calls, converts with or enumerates with, and the type of its value.</summary>
    private static IEnumerable<ISymbol> Referenced(SyntaxNode node, SemanticModel model)
    {
        var info = model.GetSymbolInfo(node);
        if (info.Symbol is { } symbol)
        {
            yield return symbol;
        }
        foreach (var candidate in info.CandidateSymbols)
        {
            yield return candidate;
        }
        if (node is ExpressionSyntax expression)
        {
            var type = model.GetTypeInfo(expression);
            if (type.Type is { } valueType)
            {
                yield return valueType;
            }
            if (type.ConvertedType is { } convertedType)
            {
                yield return convertedType;
            }
            if (model.GetConversion(expression).MethodSymbol is { } conversion)
            {
                yield return conversion;
            }
        }
        if (node is CommonForEachStatementSyntax loop
            && model.GetForEachStatementInfo(loop).GetEnumeratorMethod is { } enumerator)
        {
            yield return enumerator;
        }
    }

    /// <summary>The folders of the application whose namespaces a symbol belongs to or is built from.</summary>
    private static IEnumerable<string> FloorsOf(ISymbol symbol) => NamespacesOf(symbol)
        .Select(space => space.ToDisplayString().Split('.'))
        .Where(parts => parts.Length > 2 && $"{parts[0]}.{parts[1]}" == Root && Floors.ContainsKey(parts[2]))
        .Select(parts => parts[2]);

    private static IEnumerable<INamespaceSymbol> NamespacesOf(ISymbol? symbol) => symbol switch
    {
        null => [],
        INamespaceSymbol space => [space],
        IAliasSymbol alias => NamespacesOf(alias.Target),
        IArrayTypeSymbol array => NamespacesOf(array.ElementType),
        IPointerTypeSymbol pointer => NamespacesOf(pointer.PointedAtType),
        INamedTypeSymbol type => type.TypeArguments.SelectMany(NamespacesOf)
            .Concat(type.ContainingType is { } outer ? NamespacesOf(outer) : NamespacesOf(type.ContainingNamespace)),
        IMethodSymbol method => method.TypeArguments.SelectMany(NamespacesOf)
            .Concat(NamespacesOf(method.ReducedFrom?.ContainingType ?? method.ContainingType)),
        IPropertySymbol or IFieldSymbol or IEventSymbol => NamespacesOf(symbol.ContainingType),
        ILocalSymbol local => NamespacesOf(local.Type),
        IParameterSymbol parameter => NamespacesOf(parameter.Type),
        _ => [],
    };
}
