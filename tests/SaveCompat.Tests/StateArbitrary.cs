/*
 * Generates whole GameData values for the property tests, built up from generators for names,
 * characters and levels. FsCheck finds States by its return type when a test names this class in
 * its Arbitrary setting, so the method has to stay public and static. No null characters, levels
 * or names are produced. Arb.From is given no shrinker, so a failing state is reported at full
 * size.
 */
using System.Text;
using FsCheck;
using FsCheck.Fluent;

/// <summary>Random saved states of the shape the game keeps: 11 characters, 10 levels, the two counters.</summary>
public static class StateArbitrary
{
    /// <summary>
    /// Picking from this short list lets several characters share one string instance, which
    /// exercises back references as well as awkward text.
    /// </summary>
    private static readonly string[] Names = { "Vadore", "Zoë", "観覧車", "🎡", "", "a \"b\" \\c" };

    public static Arbitrary<GameData> States()
    {
        Gen<int> ints = ArbMap.Default.GeneratorFor<int>();
        Gen<bool> bools = ArbMap.Default.GeneratorFor<bool>();
        Gen<float> floats = ArbMap.Default.GeneratorFor<float>();
        // Names travel as UTF-8, which cannot hold a lone surrogate; the game never makes one.
        Gen<string> names = Gen.OneOf(
            ArbMap.Default.GeneratorFor<string>().Where(s => s is not null && IsWellFormed(s)),
            Gen.Elements(Names));

        Gen<CharacterData> characters =
            from name in names
            from price in ints
            from unlocked in bools
            from bought in bools
            from speed in floats
            from damage in floats
            from health in floats
            select new CharacterData(name, unlocked, bought, price, speed, damage, health);
        Gen<LevelData> levels =
            from unlocked in bools
            from cleared in bools
            select new LevelData(unlocked, cleared);

        Gen<GameData> states =
            from selected in ints
            from balance in ints
            from brick in ints
            from roster in Gen.ArrayOf(characters, 11)
            from progress in Gen.ArrayOf(levels, 10)
            from sound in bools
            from removeAds in bools
            from init in bools
            select new GameData
            {
                playerData = new PlayerData(balance, brick) { selectedWeapon = selected },
                gunsData = roster,
                levels = progress,
                gameSound = sound,
                removeAds = removeAds,
                gameInit = init,
            };
        return Arb.From(states);
    }

    /// <summary>
    /// A lone surrogate is encoded as the replacement character U+FFFD, so it comes back different
    /// and is rejected; a proper pair such as 🎡 survives. Null would throw in GetBytes, which is
    /// why the caller tests for it first.
    /// </summary>
    private static bool IsWellFormed(string s) => s == Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(s));
}
