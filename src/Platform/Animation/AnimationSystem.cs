using Funfair.Platform.Scenes;

namespace Funfair.Platform.Animation;

/// <summary>
/// Advances a world's enabled animators and clip players once per frame, after the updates and
/// before the late updates. Components join when enabled and leave when disabled; nothing they
/// do while advancing changes these lists.
/// </summary>
internal sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator> _animators = new();
    private readonly List<AnimationClipPlayer> _players = new();

    public static AnimationSystem For(World world) => world.GetOrAdd(static _ => new AnimationSystem());

    public void Add(Animator animator) => _animators.Add(animator);
    public void Remove(Animator animator) => _animators.Remove(animator);
    public void Add(AnimationClipPlayer player) => _players.Add(player);
    public void Remove(AnimationClipPlayer player) => _players.Remove(player);

    public void Tick(float deltaTime)
    {
        for (int i = 0; i < _animators.Count; i++) _animators[i].Advance(deltaTime);
        for (int i = 0; i < _players.Count; i++) _players[i].Advance(deltaTime);
    }
}
