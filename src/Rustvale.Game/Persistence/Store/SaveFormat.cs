using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Rustvale.Game.Persistence.Store;

/// <summary>The forms that a save's plain text takes in a file and in the cloud.</summary>
public static class SaveFormat
{
    // Must stay below 32: then only a control character can turn into a line feed, and JSON holds none unescaped.
    private const int WAS_IT_WORTH_IT = 21;

    /// <summary>How an MS-NRBF stream begins whose root, object 1, is a string.</summary>
    private static ReadOnlySpan<byte> BlobStart =>
    [
        (byte)SerializationRecordType.SerializedStreamHeader, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0,
        (byte)SerializationRecordType.BinaryObjectString, 1, 0, 0, 0,
    ];

    /// <summary>Scrambles a text, or unscrambles it. Line feeds stay, so damage to one line spoils no other.</summary>
    public static string EncryptDecrypt(string text) =>
        string.Create(text.Length, text, (result, source) => Scramble(source, result));

    /// <summary>The file for a plain text that may come in pieces.</summary>
    public static byte[] ToFile(params IReadOnlyList<string> plainText)
    {
        var bytes = new byte[plainText.Sum(Encoding.UTF8.GetByteCount) + 1];
        var free = bytes.AsSpan();
        var encoder = Encoding.UTF8.GetEncoder();

        // A little at a time: whole copies of a full yard's text, every two seconds, keep the garbage collector busy.
        Span<char> buffer = stackalloc char[1024];
        foreach (var piece in plainText)
        {
            for (var start = 0; start < piece.Length; start += buffer.Length)
            {
                var chunk = buffer[..Math.Min(buffer.Length, piece.Length - start)];
                Scramble(piece.AsSpan(start), chunk);
                free = free[encoder.GetBytes(chunk, free, flush: false)..];
            }
        }

        free[0] = (byte)'\n';
        return bytes;
    }

    public static byte[] ToBlob(string plainText)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(BlobStart);
        writer.Write(EncryptDecrypt(plainText));
        writer.Write((byte)SerializationRecordType.MessageEnd);
        return stream.ToArray();
    }

    /// <summary>The plain text of a cloud blob. It is empty unless the blob is a stream whose root is one string.</summary>
    public static string FromBlob(byte[] blob)
    {
        // Anyone may have written to the cloud, so no other kind of stream gets as far as the decoder.
        if (!blob.AsSpan().StartsWith(BlobStart))
            return "";

        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(blob));
            return root is PrimitiveTypeRecord<string> text ? EncryptDecrypt(text.Value) : "";
        }
        catch (Exception exception)
            when (exception is SerializationException or IOException or DecoderFallbackException or NotSupportedException)
        {
            return "";
        }
    }

    /// <summary>The table in a save file, which may also hold its text unscrambled.</summary>
    internal static SaveTable FromFile(byte[] bytes, IReadOnlyList<string> saveKeys)
    {
        var text = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        var table = SaveTable.Parse(EncryptDecrypt(text), saveKeys);
        return table.Sections.Count > 0 ? table : SaveTable.Parse(text, saveKeys);
    }

    private static void Scramble(ReadOnlySpan<char> source, Span<char> result)
    {
        for (var i = 0; i < result.Length; i++)
            result[i] = source[i] == '\n' ? '\n' : (char)(source[i] ^ WAS_IT_WORTH_IT);
    }
}
