using System.Reflection;

namespace Tobrel;

// Finding types in the loaded assemblies.
public static partial class Helper
{
    [Flags]
    public enum RuntimeTypeSearch
    {
        All = 0,
        ExcludeEditor = 1,
        ExludePrivate = 2,
        Default = ExcludeEditor | ExludePrivate,
    }

    public static IEnumerable<Type> EnumRuntimeType(Predicate<Type> selector, RuntimeTypeSearch options = RuntimeTypeSearch.Default)
    {
        return AppDomain.CurrentDomain.GetAssemblies().SelectMany(assembly => _ListTypes(assembly, options)).Where(type => selector(type));
    }

    public static Type? FindRuntimeType(
        string typeName, RuntimeTypeSearch options = RuntimeTypeSearch.Default, Predicate<Type>? selector = null)
    {
        return EnumRuntimeType(type => selector?.Invoke(type) == true || $".{type.FullName}".EndsWithFast("." + typeName), options)
            .FirstOrDefault();
    }

    static Type[] _ListTypes(Assembly assembly, RuntimeTypeSearch options)
    {
        if (options.HasFlag(RuntimeTypeSearch.ExcludeEditor) && assembly.FullName?.ContainsFast(".Editor") == true)
        {
            return [];
        }

        try
        {
            return options.HasFlag(RuntimeTypeSearch.ExludePrivate) ? assembly.GetExportedTypes() : assembly.GetTypes();
        }
        catch (Exception)
        {
            Log.Warning("Cannot search in module " + assembly.FullName);
            return [];
        }
    }
}
