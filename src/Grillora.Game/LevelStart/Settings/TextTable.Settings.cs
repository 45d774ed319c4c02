/*
 * Each field pairs a row key with the English text it starts with.
 */
namespace Grillora.Game.Shell;

// The settings panel's own captions.
public sealed partial class TextTable
{
    [Key("Settings_Sound")] public string Sound = "Sound";
    [Key("Settings_Music")] public string Music = "Music";
    [Key("Settings_Privacy")] public string Privacy = "Privacy";
}
