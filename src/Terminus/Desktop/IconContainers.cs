using System.Buffers.Binary;

namespace Terminus.Desktop;

/// <summary>
/// Windows' .ico and macOS' .icns files around PNG images of one icon, as both have read them since Vista
/// and OS X 10.7; each image is given with its size in pixels.
/// </summary>
internal static class IconContainers
{
    /// <summary>The sizes an .ico holds: the shell's small, list and large views, up to the 256 of its biggest tiles.</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Each .icns type code and the size of its image (the "@2x" codes hold twice their nominal size).</summary>
    public static readonly (string Type, int Size)[] IcnsTypes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int header = 6, entry = 16;
        var file = new MemoryStream();
        var head = new byte[header + entry * images.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)images.Count);
        var offset = head.Length;
        for (var i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(images), $"an .ico image is 1 to 256 pixels, not {size}");
            var at = head.AsSpan(header + entry * i);
            // 0 stands for 256 in the one-byte width and height.
            at[0] = (byte)(size % 256);
            at[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(at[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(at[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(at[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(at[12..], (uint)offset);
            offset += png.Length;
        }
        file.Write(head);
        foreach (var (_, png) in images) file.Write(png);
        return file.ToArray();
    }

    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        var file = new MemoryStream();
        var length = 8 + images.Sum(image => 8 + image.Png.Length);
        WriteChunkHead(file, "icns", length);
        foreach (var (type, png) in images)
        {
            WriteChunkHead(file, type, 8 + png.Length);
            file.Write(png);
        }
        return file.ToArray();
    }

    private static void WriteChunkHead(Stream file, string type, int length)
    {
        Span<byte> head = stackalloc byte[8];
        for (var i = 0; i < 4; i++) head[i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(head[4..], length);
        file.Write(head);
    }
}
