/*
 * Checks how a sprite store learns a picture's size from the file's first bytes and hands out the
 * whole file later. Two helpers forge minimal PNG and JPEG bytes, which the tests place in a loose
 * content folder or a zip bundle of a TestWorld before asking the store for an extensionless path.
 * Both tests also read the engine log, which must stay empty for good pictures and hold a warning
 * for bad ones.
 */
using System.IO.Compression;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Tests.Engine;

namespace Amorette.Tests.UI;

/// <summary>Pictures loaded from the content by their header, and their files read again when they are drawn.</summary>
public class SpriteStoreTests
{
    /// <summary>
    /// Needs a length of at least 24, because width and height go big-endian at offsets 16 and 20,
    /// right after the signature and the IHDR chunk start. The rest is a byte pattern, not image
    /// data, so the file can be measured and compared but not decoded.
    /// </summary>
    static byte[] Png(int width, int height, int length)
    {
        var bytes = new byte[length];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        for (var i = 24; i < length; i++) bytes[i] = (byte)i;
        return bytes;
    }

    /// <summary>A JPEG whose frame header comes after an application block of the given length.</summary>
    static byte[] Jpeg(int width, int height, int blockLength)
    {
        // The block length is big-endian and counts its own two bytes, hence blockLength - 2
        // filler bytes. With 10,000 the frame header starts at offset 2 + 2 + 10,000 = 10,004.
        var bytes = new List<byte> { 0xFF, 0xD8, 0xFF, 0xE1, (byte)(blockLength >> 8), (byte)blockLength };
        bytes.AddRange(new byte[blockLength - 2]);
        // A JPEG frame header holds height before width, the reverse of the PNG order.
        bytes.AddRange(new byte[] { 0xFF, 0xC0, 0, 11, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 1, 1, 0x11, 0 });
        bytes.AddRange(new byte[] { 0xFF, 0xD9 });
        return bytes.ToArray();
    }

    public static TheoryData<string, string, byte[], int, int> Pictures => new()
    {
        { "a PNG in the content folder", "folder", Png(540, 960, 20_000), 540, 960 },
        { "a PNG shorter than the header read", "folder", Png(3, 2, 30), 3, 2 },
        { "a PNG in a bundle", "bundle", Png(512, 512, 9_000), 512, 512 },
        { "a JPEG with its size past the header read", "folder", Jpeg(800, 600, 10_000), 800, 600 },
        { "the same from a bundle", "bundle", Jpeg(640, 480, 10_000), 640, 480 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_has_the_size_of_its_header_and_its_whole_file_when_drawn(string picture, string place, byte[] file, int width, int height)
    {
        using var w = new TestWorld();
        var extension = file[0] == 0x89 ? ".png" : ".jpg";
        if (place == "bundle")
        {
            var zip = Path.Combine(w.Root, "bundle.zip");
            // The archive must be disposed before mounting, since the zip directory is written on
            // close.
            using (var archive = ZipFile.Open(zip, ZipArchiveMode.Create))
            using (var stream = archive.CreateEntry("pics/p" + extension).Open())
                stream.Write(file);
            Assert.True(w.Engine.Resources.MountBundle(zip));
        }
        else
        {
            Directory.CreateDirectory(Path.Combine(w.ContentRoot, "pics"));
            File.WriteAllBytes(Path.Combine(w.ContentRoot, "pics", "p" + extension), file);
        }

        var sprite = new SpriteStore(w.Engine.Resources, w.Engine.Log).Load("pics/p");

        Assert.NotNull(sprite);
        Assert.True((width, height, extension) == (sprite.Width, sprite.Height, sprite.Extension), picture);
        Assert.Equal(file, sprite.Data);
        Assert.Empty(w.Engine.Log.Lines);
    }

    [Fact]
    public void A_file_that_is_no_picture_is_none_with_a_warning_and_one_gone_since_is_drawn_as_nothing()
    {
        using var w = new TestWorld();
        var pics = Path.Combine(w.ContentRoot, "pics");
        Directory.CreateDirectory(pics);
        // Zero bytes under a .png name show that the signature decides, not the extension.
        File.WriteAllBytes(Path.Combine(pics, "text.png"), new byte[10_000]);
        File.WriteAllBytes(Path.Combine(pics, "gone.png"), Png(10, 10, 100));
        var store = new SpriteStore(w.Engine.Resources, w.Engine.Log);

        Assert.Null(store.Load("pics/text"));
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "Unreadable picture: pics/text");
        var gone = store.Load("pics/gone");
        // Deleting after Load proves that Data goes back to the file: the sprite survives, its
        // bytes come out empty.
        File.Delete(Path.Combine(pics, "gone.png"));

        Assert.NotNull(gone);
        Assert.Empty(gone.Data);
    }
}
