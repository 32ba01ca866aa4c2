/*
 * Rebuilds a record from XML in one forward pass. Read checks the root's name, then ReadElement
 * converts simple values itself and leaves lists and records to ReadList and ReadRecord, which
 * call it back for the children that ChildElements yields. They share the reader's position:
 * ReadElement starts on a start tag and must end just past that element, or the elements after it
 * would be misread.
 */
using System.Collections;
using System.Xml;
using System.Xml.Serialization;

namespace PipThrow;

public static partial class ModelXml
{
    /// <summary>Reads a record. Unknown elements are skipped, and missing ones keep what the constructor gave them.</summary>
    /// <exception cref="XmlException">
    /// The text is not well-formed, carries a DTD, has another root, or holds a value that does not fit its member.
    /// </exception>
    public static T Read<T>(string text) where T : class
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text.TrimStart('\uFEFF')), settings);
        var root = ElementNameOf(typeof(T));
        // The check also moves past a declaration, comments and white space, so ReadElement finds
        // the reader on the root.
        if (!reader.IsStartElement(root))
        {
            throw new XmlException($"The root element is not {root}.");
        }

        try
        {
            var model = (T)ReadElement(reader, typeof(T), null);
            while (reader.Read())
            {
                // What follows the root must be well-formed too.
            }

            return model;
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            // Failed conversions end up as the same exception as malformed text: "abc" for an int
            // is a FormatException, 3000000000 an OverflowException, an unknown enumeration name
            // an ArgumentException.
            throw new XmlException(error.Message, error);
        }
    }

    /// <summary>Reads the element at which the reader stands, and moves past it.</summary>
    private static object ReadElement(XmlReader reader, Type type, ModelMember? member)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (ModelMember.ItemTypeOf(type) is { } itemType)
        {
            return ReadList(reader, type, itemType, ItemNameOf(member, itemType));
        }

        // Enumerations come first because GetTypeCode gives them the code of their underlying
        // number, while the text holds a name. Utc mode turns 12:00+02:00 into 10:00 UTC.
        return type.IsEnum ? Enum.Parse(type, reader.ReadElementContentAsString()) : Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => XmlConvert.ToBoolean(reader.ReadElementContentAsString()),
            TypeCode.Int32 => XmlConvert.ToInt32(reader.ReadElementContentAsString()),
            TypeCode.Int64 => XmlConvert.ToInt64(reader.ReadElementContentAsString()),
            TypeCode.Single => XmlConvert.ToSingle(reader.ReadElementContentAsString()),
            TypeCode.Double => XmlConvert.ToDouble(reader.ReadElementContentAsString()),
            TypeCode.String => reader.ReadElementContentAsString(),
            TypeCode.DateTime => XmlConvert.ToDateTime(reader.ReadElementContentAsString(), XmlDateTimeSerializationMode.Utc),
            _ => ReadRecord(reader, type),
        };
    }

    private static IList ReadList(XmlReader reader, Type type, Type itemType, string itemName)
    {
        List<object?> items = [];
        foreach (var name in ChildElements(reader))
        {
            if (name == itemName)
            {
                // No member is passed, so the items of an inner list go by their type's name, as
                // they do when written.
                items.Add(ReadElement(reader, itemType, null));
            }
            else
            {
                reader.Skip();
            }
        }

        return ModelMember.Collect(type, items);
    }

    private static object ReadRecord(XmlReader reader, Type type)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var name in ChildElements(reader))
        {
            if (ModelMember.FindWritable(type, name) is { } member
                && !member.Has<XmlIgnoreAttribute>()
                && !member.Has<BuildValueAttribute>())
            {
                // The value replaces what the constructor set, lists included, and of two elements
                // with the same name the last wins.
                member.Set(record, ReadElement(reader, member.Type, member));
            }
            else
            {
                reader.Skip();
            }
        }

        return record;
    }

    /// <summary>Stops at each child of the current element, which the caller must read or skip.</summary>
    private static IEnumerable<string> ChildElements(XmlReader reader)
    {
        // Must be asked before Read moves on. A self-closing element has no end tag, so the loop
        // below would run on into its siblings.
        var isEmpty = reader.IsEmptyElement;
        reader.Read();
        if (isEmpty)
        {
            yield break;
        }

        while (reader.MoveToContent() != XmlNodeType.EndElement)
        {
            if (reader.NodeType == XmlNodeType.Element)
            {
                yield return reader.LocalName;
            }
            else
            {
                reader.Skip();
            }
        }

        // Reached only when the caller enumerates to the end; leaving its loop early would keep
        // the reader inside the element.
        reader.ReadEndElement();
    }
}
