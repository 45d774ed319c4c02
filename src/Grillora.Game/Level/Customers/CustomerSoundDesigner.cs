using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Level.Loop;

/// <summary>The voice lines of each avatar and how often it speaks: on its first call, then every n-th.</summary>
public sealed class CustomerSoundDesigner : Singleton<CustomerSoundDesigner>
{
    const int Avatars = 10;

    /// <summary>One avatar's voice lines.</summary>
    public sealed record CUSTOMER_SOUND_DATA(CUSTOMER_IDS customerId, IReadOnlyList<LevelSound> SoundList);

    public readonly List<CUSTOMER_SOUND_DATA> CustomerSoundList =
    [
        new(CUSTOMER_IDS.GIRL1, [LevelSound.GIRL_1]),
        new(CUSTOMER_IDS.GIRL2, [LevelSound.GIRL_1]),
    ];

    /// <summary>For each avatar, speak on every n-th call; 0 or 1 speaks every time.</summary>
    public readonly int[] CustomerSoundsFrequency = [2, 2, 2, 2, 2, 2, 1, 1, 1, 1];

    public readonly int[] CustomerSoundFrequencyCounter = new int[Avatars];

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
                LevelSeams.Current.SoundManager_PlaySound(row.SoundList[Run.Random.Next(0, row.SoundList.Count)]);
                break;
            }
        }
        CustomerSoundFrequencyCounter[a]++;
        if (CustomerSoundFrequencyCounter[a] >= CustomerSoundsFrequency[a])
            CustomerSoundFrequencyCounter[a] = 0;
    }
}
