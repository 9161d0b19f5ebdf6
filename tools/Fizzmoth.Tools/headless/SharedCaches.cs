using System.Collections;
using System.ComponentModel;
using System.Reflection;
using System.Runtime.Loader;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Fizzmoth.Tools;

/// <summary>
/// The class-level caches of the JSON library and of the type descriptors that it asks, which keep what they learn of a type for
/// good. Every game shares one copy of both, so that their code is compiled once; the types of the games that ended are taken
/// out of them, or they would hold those copies of our code loaded.
/// </summary>
/// <remarks>
/// Neither library offers that, so this reaches into their private fields by name, and throws if one has gone: after an update,
/// mend the names here.
/// </remarks>
static class SharedCaches
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly;
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    static readonly Assembly Json = typeof(JsonConvert).Assembly;
    static readonly Assembly Descriptors = typeof(TypeDescriptor).Assembly;
    static readonly Type ReflectingProvider = Descriptors.GetType("System.ComponentModel.ReflectTypeDescriptionProvider", true)!;

    /// <summary>The JSON library's stores, each a dictionary in a wrapper, found once: every class-level one, and the default resolver's.</summary>
    static readonly IDictionary[] JsonStores = [.. FindJsonStores()];

    /// <summary>The type descriptors' caches of what reflection finds, each made on first use, and written under their common lock.</summary>
    static readonly FieldInfo[] ReflectionCaches = [.. new[] { "s_attributeCache", "s_propertyCache", "s_eventCache", "s_extendedPropertyCache" }
        .Select(name => Field(ReflectingProvider, name, Statics))];

    public static void Forget(IReadOnlySet<AssemblyLoadContext> copies)
    {
        foreach (var store in JsonStores)
        {
            Prune(store, copies);
        }

        ForgetDescriptors(copies);
    }

    static IEnumerable<IDictionary> FindJsonStores()
    {
        var storeType = Json.GetType("Newtonsoft.Json.Utilities.ThreadSafeStore`2", true)!;
        var attributeGetter = Json.GetType("Newtonsoft.Json.Serialization.CachedAttributeGetter`1", true)!;
        bool IsStore(Type type) => type.IsConstructedGenericType && type.GetGenericTypeDefinition() == storeType;
        IDictionary Inside(object store) => (IDictionary)Field(store.GetType(), "_concurrentStore", Fields).GetValue(store)!;

        var holders = Json.GetTypes().Where(type => !type.ContainsGenericParameters)
            // One cache of attributes for each kind that the library looks for: its own, and the data contract's.
            .Concat(Json.GetTypes().Append(typeof(DataContractAttribute)).Append(typeof(DataMemberAttribute))
                .Where(type => type.IsSubclassOf(typeof(Attribute)) && !type.ContainsGenericParameters)
                .Select(attribute => attributeGetter.MakeGenericType(attribute)));
        foreach (var field in holders.SelectMany(type => type.GetFields(Statics)).Where(field => IsStore(field.FieldType)))
        {
            yield return Inside(field.GetValue(null)!);
        }

        var resolver = Property(Json.GetType("Newtonsoft.Json.Serialization.DefaultContractResolver", true)!, "Instance").GetValue(null)!;
        foreach (var field in resolver.GetType().GetFields(Fields).Where(field => IsStore(field.FieldType)))
        {
            yield return Inside(field.GetValue(resolver)!);
        }
    }

    static void ForgetDescriptors(IReadOnlySet<AssemblyLoadContext> copies)
    {
        var descriptor = typeof(TypeDescriptor);
        var node = Descriptors.GetType("System.ComponentModel.TypeDescriptor+TypeDescriptionNode", true)!;
        lock (Field(descriptor, "s_commonSyncObject", Statics).GetValue(null)!)
        {
            Prune((IDictionary)Field(descriptor, "s_defaultProviderInitialized", Statics).GetValue(null)!, copies);
            Prune((IDictionary)Field(descriptor, "s_providerTypeTable", Statics).GetValue(null)!, copies);
            var providers = (IDictionary)Field(descriptor, "s_providerTable", Statics).GetValue(null)!;
            foreach (var first in providers.Values.Cast<object>().ToList())
            {
                for (var at = first; at is not null; at = Field(node, "Next", Fields).GetValue(at))
                {
                    if (Field(node, "Provider", Fields).GetValue(at) is { } reflected && reflected.GetType() == ReflectingProvider)
                    {
                        Prune((IDictionary)Field(ReflectingProvider, "_typeData", Fields).GetValue(reflected)!, copies);
                    }
                }
            }

            Prune(providers, copies);

            // The class-level caches of what reflection finds: attributes, properties, events and extenders' properties. Their
            // readers go on beside this without the lock, so each is pruned in place: one that was dropped instead is made anew
            // by the next reader, which can then find it dropped once more before it has read it back.
            foreach (var cache in ReflectionCaches)
            {
                if (cache.GetValue(null) is IDictionary found)
                {
                    Prune(found, copies);
                }
            }
        }
    }

    static void Prune(IDictionary cache, IReadOnlySet<AssemblyLoadContext> copies)
    {
        foreach (var key in cache.Keys.Cast<object>().Where(key => Mentions(key, copies)).ToList())
        {
            cache.Remove(key);
        }
    }

    /// <summary>Whether a cache's key is, or is made of, one of the copies' types: a type, a member, or a key of several.</summary>
    static bool Mentions(object? key, IReadOnlySet<AssemblyLoadContext> copies) => key switch
    {
        null => false,
        Type type => Mentions(type, copies),
        MemberInfo member => Mentions(member.DeclaringType, copies) || Mentions(member.ReflectedType, copies),
        ParameterInfo parameter => Mentions(parameter.Member, copies),
        WeakReference weak => Mentions(weak.Target, copies),
        ValueType when key.GetType().Assembly == Json => key.GetType().GetFields(Fields).Any(part => Mentions(part.GetValue(key), copies)),
        _ => Mentions(key.GetType(), copies),
    };

    static bool Mentions(Type? type, IReadOnlySet<AssemblyLoadContext> copies) =>
        type is not null && (type.HasElementType ? Mentions(type.GetElementType(), copies)
            : type.IsConstructedGenericType ? type.GenericTypeArguments.Append(type.GetGenericTypeDefinition()).Any(part => Mentions(part, copies))
            : AssemblyLoadContext.GetLoadContext(type.Assembly) is { } context && copies.Contains(context));

    static FieldInfo Field(Type type, string name, BindingFlags flags) =>
        type.GetField(name, flags) ?? throw new MissingFieldException(type.FullName, name);

    static PropertyInfo Property(Type type, string name) =>
        type.GetProperty(name, Statics) ?? throw new MissingMemberException(type.FullName, name);
}
