/*
 * Builds small icon files in memory and reads their headers back by hand, so that the ICO and ICNS
 * layouts are checked byte by byte without an image decoder.
 */
using System.Buffers.Binary;
using System.Text;
using Terminus.Desktop;

namespace Terminus.Tests.Desktop;

public sealed class IconContainersTests
{
    /// <summary>
    /// Only the start of a PNG signature and a marker, so a picture found in the container can be
    /// told from the others.
    /// </summary>
    private static byte[] Png(int marker) => [0x89, (byte)'P', (byte)'N', (byte)'G', (byte)marker, (byte)marker];

    [Fact]
    public void An_ico_lists_each_image_with_its_size_and_place_and_256_is_written_as_0()
    {
        var ico = IconContainers.Ico([(16, Png(1)), (256, Png(2))]);

        Assert.Equal([0, 0, 1, 0, 2, 0], ico[..6]);
        // The second entry follows the 6-byte header and the first 16-byte entry.
        var second = ico.AsSpan(6 + 16);
        // One byte cannot hold 256, hence the 0; 512 has no such form and throws.
        Assert.Equal(0, second[0]);
        Assert.Equal(16, ico[6]);
        var length = BinaryPrimitives.ReadInt32LittleEndian(second[8..]);
        var offset = BinaryPrimitives.ReadInt32LittleEndian(second[12..]);
        Assert.Equal(Png(2), ico[offset..(offset + length)]);
        Assert.Equal(ico.Length, offset + length);
        Assert.Throws<ArgumentOutOfRangeException>(() => IconContainers.Ico([(512, Png(3))]));
    }

    [Fact]
    public void An_icns_is_a_chain_of_typed_chunks_whose_lengths_add_up_to_the_file()
    {
        var icns = IconContainers.Icns([("icp4", Png(1)), ("ic10", Png(2))]);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // A chunk's length includes its own 8-byte header: 6 bytes of picture make 14, so the walk
        // goes 8, 22, 36 and ends.
        for (var at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
            types.Add(Encoding.ASCII.GetString(icns, at, 4));
        Assert.Equal(["icp4", "ic10"], types);
        Assert.Equal(Png(2), icns[^Png(2).Length..]);
    }
}
