using Grillora.Platform.Json;

namespace Grillora.Game.Online.Backend;

/// <summary>What a caller of the backend client may be told about a picture it asked for.</summary>
public class HttpRequestCallback
{
    /// <summary>A picture arrived: its encoded bytes, which the widget decodes (a file that is no picture shows the default).</summary>
    public virtual void ImageDownloaded(byte[] picture) { }

    public virtual void ImageDownloadFailed() { }

    /// <summary>Reserved: the client applies replies itself and never calls it.</summary>
    public virtual void ResponceCallBack(JsonNode reply) { }
}
