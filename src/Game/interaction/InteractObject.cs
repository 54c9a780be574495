using System.Numerics;
using Funfair.Platform.Audio;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;
using Funfair.Platform.UI;

/// <summary>
/// The base of the park's interactables: the item it stands for, its sound, how much a consumable
/// gives, how long a pickup lasts, and what an interaction display would show. Its own
/// <see cref="Interact"/> does nothing.
/// </summary>
public class InteractObject : Component, IInteractable
{
    /// <summary>The bounce of a marker or a person the player walks into.</summary>
    public static readonly Vector3 ContactPunch = new(1.5f);
    public const float ContactPunchTime = 0.3f;
    public const int ContactPunchVibrato = 5;
    public const float ContactPunchElasticity = 2f;

    public Item itemData = new();
    public AudioClip? interactClip;
    public int amount;
    public float lifeTime = 20f;
    public string interactTitle = "";
    public string interactInfo = "";
    public Sprite? interactImage;

    public virtual string InteractTitle
    {
        get => interactTitle;
        set => interactTitle = value;
    }

    public virtual string InteractInfo
    {
        get => interactInfo;
        set => interactInfo = value;
    }

    public virtual Sprite? InteractImage
    {
        get => interactImage;
        set => interactImage = value;
    }

    public virtual void Interact() { }

    protected static bool IsPlayer(Collider other) => other.SceneObject.Tag == GameTags.Player;

    protected void PunchOnContact() =>
        Tween.PunchScale(Transform, ContactPunch, ContactPunchTime, ContactPunchVibrato, ContactPunchElasticity);
}
