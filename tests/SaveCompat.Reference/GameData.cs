/// <summary>
/// Builds the starting state of a game in its constructor: zeroed player data, eleven characters,
/// ten levels and the sound, advert and initialisation flags. The first character and the first
/// level are the only ones open at the start.
/// </summary>
[Serializable]
public class GameData
{
    public PlayerData playerData;
    public CharacterData[] gunsData;
    public LevelData[] levels;
    public bool gameSound;
    public bool removeAds;
    public bool gameInit;

    public GameData()
    {
        playerData = new PlayerData(0, 0);
        // The first entry is free, unlocked and bought, so there is a usable character from the
        // start; the others are locked and their prices rise from 500 to 3900.
        gunsData = new[]
        {
            new CharacterData("Vadore", true, true, 0, 1.7f, 1.0f, 100f),
            new CharacterData("Vore", false, false, 500, 2.0f, 1.0f, 120f),
            new CharacterData("Vire", false, false, 1000, 2.1f, 1.3f, 120f),
            new CharacterData("Re_Razir", false, false, 1500, 2.1f, 1.5f, 140f),
            new CharacterData("Zuviz", false, false, 2000, 2.3f, 1.7f, 170f),
            new CharacterData("Redez", false, false, 2300, 2.3f, 2.0f, 190f),
            new CharacterData("Dod", false, false, 2600, 2.5f, 2.0f, 200f),
            new CharacterData("Zavuva", false, false, 2900, 2.5f, 2.1f, 230f),
            new CharacterData("Derod", false, false, 3000, 2.5f, 2.3f, 250f),
            new CharacterData("Ravi", false, false, 3600, 2.5f, 2.5f, 270f),
            new CharacterData("Razuv", false, false, 3900, 2.5f, 2.0f, 300f),
        };
        levels = new LevelData[10];
        levels[0] = new LevelData(true, false);
        // Starts at 1 to keep the open first level set above.
        for (int i = 1; i < levels.Length; i++) levels[i] = new LevelData(false, false);
        gameSound = true;
        removeAds = false;
        gameInit = false;
    }
}
