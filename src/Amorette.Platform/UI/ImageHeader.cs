namespace Amorette.Platform.UI;

/// <summary>Reads the pixel size of a PNG or JPEG file from its header, without decoding it.</summary>
public static class ImageHeader
{
    /// <summary>Whether the bytes start a PNG or JPEG file; gives its size and file type.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out int width, out int height, out string extension)
    {
        width = height = 0;
        extension = "";
        if (data.Length >= 24 && data[0] == 0x89 && data[1] == 'P' && data[2] == 'N' && data[3] == 'G')
        {
            width = BigEndian(data.Slice(16, 4));
            height = BigEndian(data.Slice(20, 4));
            extension = ".png";
            return width > 0 && height > 0;
        }
        if (data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8)
        {
            extension = ".jpg";
            int i = 2;
            while (i + 9 < data.Length)
            {
                if (data[i] != 0xFF) { i++; continue; }
                byte marker = data[i + 1];
                if (marker == 0xFF) { i++; continue; }
                int length = (data[i + 2] << 8) | data[i + 3];
                bool startOfFrame = marker >= 0xC0 && marker <= 0xCF && marker != 0xC4 && marker != 0xC8 && marker != 0xCC;
                if (startOfFrame)
                {
                    height = (data[i + 5] << 8) | data[i + 6];
                    width = (data[i + 7] << 8) | data[i + 8];
                    return width > 0 && height > 0;
                }
                i += 2 + length;
            }
        }
        return false;
    }

    static int BigEndian(ReadOnlySpan<byte> b) => (b[0] << 24) | (b[1] << 16) | (b[2] << 8) | b[3];
}
