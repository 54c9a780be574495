using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;

/// <summary>A survival player's belongings and sounds; nothing in the park reads or writes them.</summary>
public sealed class Player : Component
{
    public int appleCount;
    public int stoneCount;
    public int woodCount;
    public bool hasHammer;
    public bool hasHome;
    public AudioClip? footStepSound;
    public AudioClip? hitSound;
    public AudioClip? playerDeath;
    public SceneObject? Axe;
    public Player? Instance;
}
