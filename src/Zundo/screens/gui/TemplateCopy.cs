using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Makes a copied window point into its own tree: every field naming an object or a component of
/// the template (alone, in an array or in a list) names the copy instead, handlers bound to the
/// template's components are bound to the copies, and lists are the copy's own.
/// </summary>
public static class TemplateCopy
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    public static void Remap(Component component, CloneMap map)
    {
        foreach (var f in Fields(component.GetType()))
        {
            var value = f.GetValue(component);
            if (value == null)
            {
                continue;
            }
            var mapped = MapValue(value, f.FieldType, map);
            if (!ReferenceEquals(mapped, value))
            {
                f.SetValue(component, mapped);
            }
        }
    }

    static object? MapValue(object value, Type type, CloneMap map)
    {
        switch (value)
        {
            case Component c:
                return map.Map(c);
            case SceneObject o:
                return map.Map(o);
            case Delegate d:
                return map.Rebind(d);
            case Array a when type.IsArray:
                var copy = Array.CreateInstance(type.GetElementType()!, a.Length);
                for (int i = 0; i < a.Length; i++)
                {
                    var item = a.GetValue(i);
                    copy.SetValue(item == null ? null : MapValue(item, item.GetType(), map), i);
                }
                return copy;
            case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                var own = (IList)Activator.CreateInstance(type)!;
                foreach (var item in list)
                {
                    own.Add(item == null ? null : MapValue(item, item.GetType(), map));
                }
                return own;
            default:
                return value;
        }
    }

    static FieldInfo[] Fields(Type type) => fieldsByType.GetOrAdd(type, t =>
    {
        var result = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string))
                {
                    result.Add(f);
                }
            }
        }
        return result.ToArray();
    });
}
