namespace Grillora.Game.Online.Backend;

/// <summary>Fills a photo widget with a downloaded picture and keeps it for the sender; a failure leaves the default picture.</summary>
public sealed class ImageDownloadCallback(ProfilePhoto img, long userId) : HttpRequestCallback
{
    public override void ImageDownloaded(byte[] picture)
    {
        if (!img.IsDestroyed && img.Show(picture))
            NativeSharing.getInstance().addProfileImage(picture, userId);
    }

    public override void ImageDownloadFailed()
    {
        if (!img.IsDestroyed)
            img.Show(null);
    }
}
