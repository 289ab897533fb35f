/*
 * Works in two passes over a template. CopyStructure builds the object tree with a blank component
 * for each living original and records the pairs in m_Copies; only then does CopyFields fill the
 * blanks. A reference between two components of the subtree therefore finds its counterpart,
 * whichever of them comes first. Moving the root out of the Templates scene comes last, since that
 * is what can wake the copy.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Tobrel.Engine;

/// <summary>Makes one deep copy of a subtree: first its objects and components, then their settings.</summary>
sealed class TemplateCopier
{
    readonly Dictionary<object, object> m_Copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> m_Originals = [];

    /// <returns>The counterpart of <paramref name="wanted"/>, which is the template or something in it.</returns>
    public static EngineObject Copy(SceneObject template, Transform? parent, EngineObject wanted)
    {
        // Assembled where nothing wakes, so that no hook sees a half-made copy.
        var copier = new TemplateCopier();
        var root = copier.CopyStructure(template, null);
        foreach (var original in copier.m_Originals)
        {
            var copy = (Component)copier.m_Copies[original];
            copier.CopyFields(original, copy);
            // CopiedFields stops short of the fields that Component itself declares, so the switch
            // is carried over here.
            copy.Enabled = original.Enabled;
        }

        if (parent != null)
            root.Transform.SetParent(parent);
        else
            root.MoveToScene(Scenes.Active);
        return (EngineObject)copier.m_Copies[wanted];
    }

    SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name, Scenes.Templates, parent, Blank(original.Transform), original.ActiveSelf)
        {
            Layer = original.Layer,
        };
        m_Copies[original] = copy;
        foreach (var component in original.Components.Skip(1).Where(component => component.IsAlive()))
            copy.Attach(Blank(component));
        foreach (var child in original.Transform.ChildList.Where(child => child.IsAlive()))
            CopyStructure(child.SceneObject, copy.Transform);
        return copy;
    }

    T Blank<T>(T original) where T : Component
    {
        // Runs the parameterless constructor, which a copied component type must have; fields that
        // are not settings keep what it gives them.
        var blank = (T)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        m_Copies[original] = blank;
        m_Originals.Add(original);
        return blank;
    }

    object CopyFields(object original, object copy)
    {
        foreach (var field in CopiedFields.Of(original.GetType()))
        {
            object? value = field.GetValue(original);
            // A delegate in a field marked Copied is shared as it is; any other becomes null in
            // CopyValue.
            field.SetValue(copy, value is Delegate && field.IsDefined(typeof(CopiedAttribute), false) ? value : CopyValue(value));
        }
        return copy;
    }

    object? CopyValue(object? value)
    {
        if (value == null || CopiedFields.IsShared(value.GetType()))
            return value;
        if (m_Copies.TryGetValue(value, out var known))
            return known;

        // The order of the cases matters. An engine object that gets this far has no counterpart,
        // being an asset or outside the subtree, for example, so the copy refers to the same one.
        // Arrays precede the library cases, where an int[] would be shared because its namespace
        // is System.
        return value switch
        {
            EngineObject or Scene => value,
            Delegate or Routine => null,
            ComponentCall call => call.WithTarget((Component)CopyValue(call.Target)!),
            Array array => m_Copies[value] = CopyItems((Array)array.Clone()),
            ValueType => CopyFields(value, ShallowClone(value)),
            IDictionary map when IsLibraryType(value) => CopyMap(map),
            IEnumerable when IsLibraryType(value) && value.GetType().GetGenericArguments() is [var item] => CopyCollection(value, item),
            _ when IsLibraryType(value) => value,
            _ => CopyFields(value, m_Copies[value] = ShallowClone(value)),
        };
    }

    /// <summary>
    /// Replaces items in place, so the caller must pass a fresh array. An int[] comes back
    /// untouched, while each element of a Component[] goes through CopyValue.
    /// </summary>
    Array CopyItems(Array items)
    {
        if (items.Rank == 1 && !CopiedFields.IsPlainData(items.GetType().GetElementType()!))
        {
            for (int i = 0; i < items.Length; i++)
                items.SetValue(CopyValue(items.GetValue(i)), i);
        }
        return items;
    }

    /// <summary>Lists, sets and queues all have a constructor that takes their items.</summary>
    object CopyCollection(object collection, Type itemType)
    {
        object?[] source = [.. ((IEnumerable)collection).Cast<object?>()];
        // An array of the exact item type is needed to match the constructor: an object[] is no
        // IEnumerable of int.
        var items = Array.CreateInstance(itemType, source.Length);
        Array.Copy(source, items, source.Length);
        return m_Copies[collection] = Activator.CreateInstance(collection.GetType(), [CopyItems(items)])!;
    }

    IDictionary CopyMap(IDictionary map)
    {
        object? comparer = map.GetType().GetProperty("Comparer")?.GetValue(map);
        var copy = (IDictionary)Activator.CreateInstance(map.GetType(), comparer == null ? [] : [comparer])!;
        // Recorded before it is filled, so that an entry leading back to the map finds this copy.
        m_Copies[map] = copy;
        foreach (DictionaryEntry entry in map)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }

    static bool IsLibraryType(object value) => value.GetType().Namespace?.Split('.')[0] is "System" or "SkiaSharp";

    /// <summary>
    /// For a boxed struct this gives a new box, so CopyFields can write to it without changing the
    /// original.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    static extern object ShallowClone(object value);
}
