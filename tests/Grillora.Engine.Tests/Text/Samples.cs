namespace Grillora.Engine.Tests.Text;

/// <summary>One line in each of the game's languages, plus the hard cases of the scripts.</summary>
static class Samples
{
    public static readonly (string Language, string Text)[] Lines =
    [
        ("English", "Serve the hot pancakes before they leave!"),
        ("Germany", "Größere Öfen kochen schneller – jetzt verbessern!"),
        ("Russian", "Подайте горячие блины, пока гости не ушли!"),
        ("French", "Servez les crêpes chaudes avant leur départ !"),
        ("Spanish", "¡Sirve las tortitas calientes antes de que se vayan!"),
        ("Bhasha", "Sajikan panekuk hangat sebelum pelanggan pergi!"),
        ("Portuguese", "Sirva as panquecas quentes antes que saiam!"),
        ("Hindi", "ग्राहकों के जाने से पहले गरम पैनकेक परोसें!"),
        ("Japanese", "お客さんが帰る前に、熱々のパンケーキを出そう！"),
        ("Korean", "손님이 떠나기 전에 따뜻한 팬케이크를 내세요!"),
    ];

    /// <summary>Conjuncts, reph, the vowel sign i before its consonant, and marks above and below.</summary>
    public const string HindiHard = "स्तर पूरा हुआ! श्रेष्ठ रसोइया, कृपया क्षमा करें। हिन्दी धर्म 10";
}
