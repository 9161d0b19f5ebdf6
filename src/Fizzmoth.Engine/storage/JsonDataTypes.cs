using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Fizzmoth.Engine;

/// <summary>
/// The first time the JSON library meets a type it asks each of its own converters whether it handles it. Those for the data
/// library's tables and binary values answer by comparing the type with theirs outright, and the first question loads those types
/// and, through them, the XML library: 1.5 MB of code resident for as long as the game runs, which nothing here uses. From
/// <see cref="AskOnlyAboutTheirOwn"/> on they are asked only about types that come from the data libraries, the only ones they can
/// say yes to, so they answer as before and those libraries load when such a type is met, not before.
/// </summary>
public static class JsonDataTypes
{
    const string DataNamespace = "System.Data.";

    static readonly string[] DataConverters = ["BinaryConverter", "DataSetConverter", "DataTableConverter"];

    /// <summary>Once a process, before it first writes or reads JSON. Where the library keeps its converters elsewhere, nothing changes.</summary>
    public static void AskOnlyAboutTheirOwn()
    {
        var field = typeof(DefaultContractResolver).GetField("BuiltInConverters", BindingFlags.NonPublic | BindingFlags.Static);
        if (field?.GetValue(null) is not JsonConverter[] converters)
        {
            return;
        }

        lock (converters)
        {
            for (int i = 0; i < converters.Length; i++)
            {
                if (converters[i] is not OnlyDataTypes && DataConverters.Contains(converters[i].GetType().Name))
                {
                    converters[i] = new OnlyDataTypes(converters[i]);
                }
            }
        }
    }

    /// <summary>
    /// Whether the type is one of the data libraries' or built on one: a nullable one, or one that derives from one, as a typed table
    /// does. Read from names, which loads nothing.
    /// </summary>
    internal static bool IsDataType(Type type)
    {
        for (Type? kind = Nullable.GetUnderlyingType(type) ?? type; kind is not null; kind = kind.BaseType)
        {
            if (kind.FullName?.StartsWith(DataNamespace, StringComparison.Ordinal) == true)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>One of the library's converters, asked only about data types.</summary>
    internal sealed class OnlyDataTypes(JsonConverter converter) : JsonConverter
    {
        public JsonConverter Converter { get; } = converter;

        public override bool CanRead => Converter.CanRead;

        public override bool CanWrite => Converter.CanWrite;

        public override bool CanConvert(Type objectType) => IsDataType(objectType) && Converter.CanConvert(objectType);

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            Converter.ReadJson(reader, objectType, existingValue, serializer);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => Converter.WriteJson(writer, value, serializer);
    }
}
