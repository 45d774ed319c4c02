/*
 * Looks on disk for the file of each id in the game's own sound list, so an id added there without
 * its file fails lint by name.
 */
using Grillora.Engine.Audio;
using Grillora.Game.Shell;

namespace Grillora.DevKit.Lint;

/// <summary>Every sound id the game plays has its sound file.</summary>
public sealed class SoundIdCheck : LintCheck
{
    public override string Name => "sound ids";

    public override void Run(string content, LintReport report)
    {
        foreach (var id in SoundIds.All)
        {
            if (File.Exists(SoundIds.FileOf(content, id)))
                report.Ok();
            else
                report.Fail($"sound/{id}{SoundLibrary.Extension}", id.ToString(), "write the sound: the game plays this id");
        }
    }
}
