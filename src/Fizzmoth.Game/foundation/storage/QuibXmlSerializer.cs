/*
 * Writes and reads records through XmlSerializer. In both directions the type argument, not the
 * runtime type of the value, decides which root element and members are expected.
 */
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Fizzmoth.Game.Foundation;

/// <summary>Records as bare XML: no declaration, indentation or namespaces. Failures reach the caller.</summary>
public static class QuibXmlSerializer
{
    public static string Serialize<T>(T value)
        where T : notnull
    {
        var xml = new StringBuilder();
        // Disposed before the text is used: until then part of it may still sit in the writer's
        // buffer, and both the logged size and the result would fall short.
        using (var writer = XmlWriter.Create(xml, new XmlWriterSettings { OmitXmlDeclaration = true }))
        {
            // The single empty name replaces the xsi and xsd declarations that the serializer
            // would otherwise put on the root.
            new XmlSerializer(typeof(T)).Serialize(writer, value, new XmlSerializerNamespaces([XmlQualifiedName.Empty]));
        }
        QuibLog.Dbg($"[success] Xml Serializing object {value.GetType().FullName} size: {xml.Length}");
        return xml.ToString();
    }

    public static T? Deserialize<T>(string xml)
    {
        QuibLog.Dbg("Xml De Serializing object of " + typeof(T).FullName);
        using var reader = XmlReader.Create(new StringReader(xml));
        return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
    }
}
