using System.Collections;
using System.Text;
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace PipThrow;

/// <summary>Maps plain records to XML and back, the same under every culture.</summary>
/// <remarks>
/// The root is named after the type and holds one element for each writable <see cref="ModelMember"/> that has a value and is
/// not marked <see cref="XmlIgnoreAttribute"/>. A list's items are named after their type ("string", "int"), or by the
/// member's <see cref="XmlArrayItemAttribute"/>.
/// </remarks>
public static partial class ModelXml
{
    /// <summary>The indented text, without a declaration.</summary>
    /// <exception cref="NotSupportedException">A member's type has no XML form.</exception>
    /// <exception cref="ArgumentException">The model is not of the type, or holds a character that XML forbids.</exception>
    public static string Write(object? model, Type type)
    {
        if (model is not null && !type.IsInstanceOfType(model))
        {
            throw new ArgumentException($"{model.GetType().Name} is no {type.Name}.", nameof(model));
        }

        var text = new StringBuilder();
        var settings = new XmlWriterSettings { Indent = true, OmitXmlDeclaration = true, NewLineChars = "\n" };
        using (var writer = XmlWriter.Create(text, settings))
        {
            writer.WriteStartElement(ElementNameOf(type));
            writer.WriteAttributeString("xmlns", "xsi", null, XmlSchema.InstanceNamespace);
            writer.WriteAttributeString("xmlns", "xsd", null, XmlSchema.Namespace);
            WriteContent(writer, model, null);
            writer.WriteEndElement();
        }

        return text.ToString();
    }

    private static void WriteElement(XmlWriter writer, string name, object? value, ModelMember? member)
    {
        writer.WriteStartElement(name);
        WriteContent(writer, value, member);
        writer.WriteEndElement();
    }

    private static void WriteContent(XmlWriter writer, object? value, ModelMember? member)
    {
        switch (value)
        {
            case null:
                writer.WriteAttributeString("nil", XmlSchema.InstanceNamespace, "true");
                break;
            case Enum:
                writer.WriteString(value.ToString());
                break;
            case bool or int or long or float or double or string or DateTime:
                writer.WriteValue(value);
                break;
            case IList list when ModelMember.ItemTypeOf(list.GetType()) is { } itemType:
                foreach (var item in list)
                {
                    WriteElement(writer, ItemNameOf(member, itemType), item, null);
                }

                break;
            case ValueType or IEnumerable:
                throw new NotSupportedException($"{value.GetType().Name} has no XML form.");
            default:
                WriteMembers(writer, value);
                break;
        }
    }

    private static void WriteMembers(XmlWriter writer, object record)
    {
        foreach (var member in ModelMember.Of(record.GetType()))
        {
            if (member.IsWritable && !member.Has<XmlIgnoreAttribute>() && member.Get(record) is { } value)
            {
                WriteElement(writer, member.Name, value, member);
            }
        }
    }

    private static string ItemNameOf(ModelMember? list, Type itemType) =>
        list?.Attribute<XmlArrayItemAttribute>()?.ElementName ?? ElementNameOf(itemType);

    private static string ElementNameOf(Type type)
    {
        if (ModelMember.ItemTypeOf(type) is { } itemType)
        {
            var itemName = ElementNameOf(itemType);
            return $"ArrayOf{char.ToUpperInvariant(itemName[0])}{itemName[1..]}";
        }

        return type.IsEnum ? type.Name : Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => "boolean",
            TypeCode.Int32 => "int",
            TypeCode.Int64 => "long",
            TypeCode.Single => "float",
            TypeCode.Double => "double",
            TypeCode.String => "string",
            TypeCode.DateTime => "dateTime",
            _ => XmlConvert.EncodeLocalName(type.Name),
        };
    }
}
