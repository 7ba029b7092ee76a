namespace Pawsville.Engine.Platform;

/// <summary>Why an image could not be had.</summary>
public enum ImageError
{
    None,
    /// <summary>The address is not one the downloader may fetch (scheme, form, remote file share).</summary>
    Refused,
    NotFound,
    /// <summary>More bytes or pixels than the downloader accepts.</summary>
    TooLarge,
    Timeout,
    Cancelled,
    /// <summary>The server or the file could not be read.</summary>
    ReadFailed,
    /// <summary>The bytes are not a PNG or JPEG picture that can be decoded.</summary>
    NotAnImage,
}
