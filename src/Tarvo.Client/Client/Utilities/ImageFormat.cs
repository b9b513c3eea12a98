namespace ZoClient;

/// <summary>The file formats that a picture can be written in.</summary>
public enum ImageFormat
{
    PNG = 0,
    JPG = 1,
    EXR = 2,
    TGA = 3,
}
