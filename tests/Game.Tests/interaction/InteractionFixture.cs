using System.Numerics;
using Funfair.Game.Tests.ui;
using Funfair.Platform.Audio;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.interaction;

/// <summary>
/// The park with its HUD and dialogue panel, and a stand-in player (a body tagged "Player") that
/// tests carry into and out of trigger volumes high above the park, where nothing else can reach.
/// Also counts the class-wide interaction events.
/// </summary>
internal sealed class InteractionFixture : IDisposable
{
    public static readonly Vector3 Away = new(0f, 80f, 0f);
    public static readonly AudioClip Clip = new("pick", 1000, new float[100]);

    public InteractionFixture(Action<GameData>? prepare = null)
    {
        Park = new ParkFixture(prepare: prepare);
        World.Build(() =>
        {
            Walker = World.CreateObject("Walker");
            Walker.Tag = GameTags.Player;
            Walker.Transform.Position = Away;
            Walker.AddComponent<SphereCollider>().Radius = 0.4f;
            Walker.AddComponent<Rigidbody>().IsKinematic = true;
            Effect = World.CreateTemplate("Sparkle");
            Effect.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
            Effect.AddComponent<ParticleBurst>().PlayOnAwake = true;
        });
        ItemPickup.OnInteracted += Picked.Add;
        NPCInteract.OnInteracted += Talked.Add;
        Park.Game.Frames(1);
    }

    public ParkFixture Park { get; }
    public World World => Park.World;
    public DialogueManager Dialogues => DialogueManager.Instance!;
    public SceneObject Walker { get; private set; } = null!;
    public SceneObject Effect { get; private set; } = null!;
    public List<Item> Picked { get; } = new();
    public List<Item> Talked { get; } = new();
    public int Cash => DataHandler.Instance!.data.playerData.playerDataDic["balance"];

    public T Add<T>(string name, Vector3 at, Action<T> setUp) where T : Component, new()
    {
        T component = null!;
        World.Build(() =>
        {
            SceneObject o = World.CreateObject(name);
            o.Transform.Position = at;
            var trigger = o.AddComponent<SphereCollider>();
            trigger.Radius = 1f;
            trigger.IsTrigger = true;
            component = o.AddComponent<T>();
            setUp(component);
        });
        return component;
    }

    /// <summary>Walks the stand-in into the volume at <paramref name="at"/>, waits a few frames there, and walks it out again.</summary>
    public void Visit(Vector3 at)
    {
        Walker.Transform.Position = at;
        Park.Game.Frames(3);
        Walker.Transform.Position = Away;
        Park.Game.Frames(3);
    }

    public int Copies(string name) => World.Objects.Count(o => o.IsAlive && o.Name == name);

    /// <summary>The one-shot sources playing the fixture's clip; the park's own sounds are left out.</summary>
    public List<AudioSource> PickupSounds() => World.FindAll<AudioSource>().Where(s => s.Clip == Clip).ToList();

    public void Advance(int times = 1)
    {
        for (int i = 0; i < times; i++) Dialogues.DisplayNextDialgoue();
    }

    public void Dispose()
    {
        ItemPickup.OnInteracted -= Picked.Add;
        NPCInteract.OnInteracted -= Talked.Add;
        Park.Dispose();
    }
}
