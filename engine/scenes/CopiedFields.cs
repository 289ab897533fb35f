using System.Reflection;

namespace Tobrel.Engine;

/// <summary>Which fields a template copy takes over, worked out once per type.</summary>
static class CopiedFields
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, FieldInfo[]> s_Fields = [];
    static readonly Dictionary<Type, bool> s_Shared = [];

    /// <summary>Of a component its settings, so that private state starts afresh; of any other type every field.</summary>
    public static FieldInfo[] Of(Type type)
    {
        if (s_Fields.TryGetValue(type, out var known))
            return known;

        bool isComponent = type.IsAssignableTo(typeof(Component));
        List<FieldInfo> fields = [];
        for (var level = type; level != null && level != typeof(Component); level = level.BaseType)
        {
            fields.AddRange(level.GetFields(Declared).Where(field => isComponent ? IsSetting(field) : !IsShared(field.FieldType)
                || !field.FieldType.IsValueType));
        }
        return s_Fields[type] = [.. fields];
    }

    /// <summary>True for values that a copy can hold as they are.</summary>
    public static bool IsShared(Type type)
    {
        if (s_Shared.TryGetValue(type, out bool known))
            return known;
        return s_Shared[type] = type.IsValueType
            ? type.IsPrimitive || type.IsEnum || type.GetFields(Declared).All(field => IsPlainData(field.FieldType))
            : type == typeof(string) || type.IsAssignableTo(typeof(MemberInfo)) || type.IsDefined(typeof(SharedAttribute));
    }

    public static bool IsPlainData(Type type) => (type.IsValueType || type.IsSealed) && IsShared(type);

    static bool IsSetting(FieldInfo field)
    {
        if (field.IsDefined(typeof(CopiedAttribute)))
            return true;
        if (field.FieldType.IsAssignableTo(typeof(Delegate)) || field.DeclaringType == typeof(Transform))
            return false;
        if (!field.Name.StartsWith('<'))
            return field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly;

        // The backing field of an auto-property is named "<Property>k__BackingField".
        var property = field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared);
        return property?.SetMethod is { IsPublic: true } or { IsAssembly: true } or { IsFamilyOrAssembly: true };
    }
}
