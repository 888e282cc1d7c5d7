/*
 * Turns a record of named values into an MS-NRBF stream and back. ToBytes writes the header, the
 * library, the class description and the values in that order, and cloud_member.all gives the
 * order of names, types and values alike, so all three must walk it the same way. FromBytes checks
 * the length, the class name, the member count and each value's type, and reports a malformed
 * stream as InvalidDataException, which the cloud load catches. Whether a value is possible in the
 * game is left to cloud_member's check.
 */
using System.Formats.Nrbf;

#pragma warning disable SYSLIB5005 // The decoder's package is marked as experimental.

namespace Talvo.Game;

/// <summary>The cloud record: one value for each of <see cref="cloud_member.all"/>, and its form as an MS-NRBF stream.</summary>
public sealed class SaveData
{
    const string library_name = "Talvo.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    /// <summary>
    /// Ids share one numbering within the stream, so the texts are numbered from 3 up.
    /// </summary>
    const int root_id = 1, library_id = 2;
    const int largest_stream = 64 * 1024;

    // How the stream names a member's type.
    const byte primitive_type = 0, string_type = 1, int32_primitive = 8;

    /// <summary>By member name: an int, a text, or null for a text that is unset.</summary>
    public readonly Dictionary<string, object?> values = cloud_member.all.ToDictionary(member => member.name, member => member.is_text ? null : (object?)0);

    public static byte[] ToBytes(SaveData data)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write_header();
        write_class();
        write_values();
        begin(SerializationRecordType.MessageEnd);
        return stream.ToArray();

        // Writes the record's type byte, then its leading numbers at four bytes each; the caller
        // writes whatever else the record holds.
        void begin(SerializationRecordType type, params ReadOnlySpan<int> numbers)
        {
            writer.Write((byte)type);
            foreach (var number in numbers)
                writer.Write(number);
        }

        void write_header()
        {
            // No header object; format version 1.0.
            begin(SerializationRecordType.SerializedStreamHeader, root_id, -1, 1, 0);
            begin(SerializationRecordType.BinaryLibrary, library_id);
            writer.Write(library_name);
        }

        void write_class()
        {
            begin(SerializationRecordType.ClassWithMembersAndTypes, root_id);
            writer.Write(nameof(SaveData));
            writer.Write(cloud_member.all.Length);
            foreach (var member in cloud_member.all)
                writer.Write(member.name);
            foreach (var member in cloud_member.all)
                writer.Write(member.is_text ? string_type : primitive_type);
            // Only a primitive type needs this further byte, which says which primitive it is.
            // Texts have none, so this run is shorter than the two before it.
            foreach (var _ in cloud_member.all.Where(member => !member.is_text))
                writer.Write(int32_primitive);
            writer.Write(library_id);
        }

        void write_values()
        {
            // Compares by reference, not content: one string object held by two members is written
            // in full once and then by its id, while equal but separate strings get a record each.
            var text_ids = new Dictionary<string, int>(ReferenceEqualityComparer.Instance);
            foreach (var member in cloud_member.all)
            {
                switch (data.values[member.name])
                {
                    case int number: writer.Write(number); break;
                    case string text when text_ids.TryGetValue(text, out var id): begin(SerializationRecordType.MemberReference, id); break;
                    case string text:
                        // Count is read before the new entry goes in, so the first text gets 2 + 1
                        // + 0 = 3 and the next one 4.
                        begin(SerializationRecordType.BinaryObjectString, text_ids[text] = library_id + 1 + text_ids.Count);
                        writer.Write(text);
                        break;
                    default: begin(SerializationRecordType.ObjectNull); break;
                }
            }
        }
    }

    /// <summary>The decoder only describes the stream: nothing that it names is ever built.</summary>
    /// <exception cref="InvalidDataException">The bytes are anything but one such record.</exception>
    public static SaveData FromBytes(byte[] bytes)
    {
        if (bytes.Length > largest_stream)
            throw new InvalidDataException("The record is too long.");
        try
        {
            var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
            // With the counts equal and each expected name looked up below, a record with extra
            // members is refused; the order of its members does not matter.
            if (root.TypeName.FullName != nameof(SaveData) || root.MemberNames.Count() != cloud_member.all.Length)
                throw new InvalidDataException("The record is not a saved game.");
            var data = new SaveData();
            foreach (var member in cloud_member.all)
            {
                var value = root.GetRawValue(member.name);
                data.values[member.name] = (member.is_text ? value is string or null : value is int) ? value : throw new InvalidDataException($"{member.name} has the wrong type.");
            }
            return data;
        }
        // The decoder has many ways to say that a stream is malformed.
        catch (Exception fault) when (fault is not InvalidDataException)
        {
            // The filter lets the exceptions thrown above pass unchanged; others are wrapped, with
            // the cause kept inside.
            throw new InvalidDataException(fault.Message, fault);
        }
    }
}
