using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.State;

namespace Grillora.Game.Shell;

// The pictures of a location's downloaded content: pictures of our own art format, lying directly in the slot's
// folder, named for what they show; the location's map picture is "Map" and the location's number ("Map6").
public sealed partial class LoadAssetBundle
{
    /// <summary>The name of a location's map picture in its content.</summary>
    public static string MapPictureName(int slot) => "Map" + Number(slot + TavikConstant.ServerStartAreaIndex + 1);

    /// <summary>
    /// Reads a named picture of a slot's accepted content off the game thread and hands it to <paramref name="done"/>
    /// on a later step: null when the slot's content is not in, the name is no plain picture name, or the content
    /// holds no such picture or one that does not read.
    /// </summary>
    public void LoadSprite(int slot, string spriteName, Action<ArtPicture?> done)
    {
        var run = Run.Current;
        if (!IsAssetBundleAvailable(slot) || !IsPlainName(spriteName))
        {
            run.Post(() => done(null));
            return;
        }
        var folder = localPath(slot);
        Task.Run(() =>
        {
            var picture = Read(folder, spriteName);
            run.Post(() => done(picture));
        });
    }

    static ArtPicture? Read(string folder, string name)
    {
        try
        {
            using var library = new ArtLibrary(folder);
            if (!library.Exists(name))
                return null;
            // Its drawing is read here, off the game thread, so that one which does not read is caught here too.
            var picture = library.Picture(name);
            _ = picture.Vector;
            return picture;
        }
        catch (Exception)
        {
            // Downloaded content that does not read is no picture; whatever the reader throws stays here.
            return null;
        }
    }

    // Content names a picture, never a path: no folders, no way out of the slot's folder.
    static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
