using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Level.Loop;

/// <summary>The voice lines of each avatar and how often it speaks: on its first call, then every n-th.</summary>
public sealed class CustomerSoundDesigner : Singleton<CustomerSoundDesigner>
{
    const int Avatars = 10;

    /// <summary>One avatar's voice lines.</summary>
    public sealed record CUSTOMER_SOUND_DATA(CUSTOMER_IDS customerId, IReadOnlyList<LevelSound> SoundList);

    // Every avatar has a voice of its own age; the two girls and the two grown men share a line each so
    // that a busy counter still sounds like different people.
    public readonly List<CUSTOMER_SOUND_DATA> CustomerSoundList =
    [
        new(CUSTOMER_IDS.YOUNG_BOY, [LevelSound.GIRL_3]),
        new(CUSTOMER_IDS.GIRL1, [LevelSound.GIRL_1, LevelSound.GIRL_2]),
        new(CUSTOMER_IDS.MAN, [LevelSound.MAN_1, LevelSound.MAN_2]),
        new(CUSTOMER_IDS.SENIOR_WOMEN, [LevelSound.WOMEN_1, LevelSound.WOMEN_2]),
        new(CUSTOMER_IDS.SENIOR_MAN, [LevelSound.SENIOR_MAN_1, LevelSound.SENIOR_MAN_2]),
        new(CUSTOMER_IDS.GIRL2, [LevelSound.GIRL_2, LevelSound.GIRL_3]),
        new(CUSTOMER_IDS.PARTY_GIRL, [LevelSound.WOMEN_3, LevelSound.GIRL_1]),
        new(CUSTOMER_IDS.INDIAN_GIRL, [LevelSound.WOMEN_1, LevelSound.WOMEN_3]),
        new(CUSTOMER_IDS.MAN_2, [LevelSound.MAN_2]),
        new(CUSTOMER_IDS.MAN_3, [LevelSound.MAN_1]),
    ];

    /// <summary>For each avatar, speak on every n-th call; 0 or 1 speaks every time.</summary>
    public readonly int[] CustomerSoundsFrequency = [2, 2, 2, 2, 2, 2, 1, 1, 1, 1];

    public readonly int[] CustomerSoundFrequencyCounter = new int[Avatars];

    // Which line a customer says is no part of the game, so it draws from a source of its own and never shifts
    // the draws that decide who comes when. The two girls are the exception: their lines have always come from
    // the game's source, and every level was tuned with those draws in it, so they keep them.
    readonly Random lines = new(LinesSeed);

    const int LinesSeed = 17;

    static bool DrawsFromTheGame(CUSTOMER_IDS avatar) => avatar is CUSTOMER_IDS.GIRL1 or CUSTOMER_IDS.GIRL2;

    public void play(CUSTOMER_IDS avatar, bool allowed)
    {
        if (!allowed)
            return;
        var a = (int)avatar;
        if (CustomerSoundFrequencyCounter[a] == 0)
        {
            foreach (var row in CustomerSoundList)
            {
                if (row.customerId != avatar)
                    continue;
                LevelSeams.Current.SoundManager_PlaySound(row.SoundList[(DrawsFromTheGame(avatar) ? Run.Random : lines).Next(0, row.SoundList.Count)]);
                break;
            }
        }
        CustomerSoundFrequencyCounter[a]++;
        if (CustomerSoundFrequencyCounter[a] >= CustomerSoundsFrequency[a])
            CustomerSoundFrequencyCounter[a] = 0;
    }
}
