using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Rendering;

/// <summary>
/// Base of everything drawn in the 3D pass. An enabled renderer on an active object is drawn
/// with its material through the main camera, unless that camera culls it.
/// <para>
/// Materials work as in the usual engines: <see cref="SharedMaterial"/> is the material as
/// assigned, possibly shared by many renderers; reading <see cref="Material"/> gives this
/// renderer its own copy the first time (later reads return the same copy) so that changing it
/// leaves the others alone. Assigning either property uses the given material as it is, and the
/// next read of <see cref="Material"/> copies it again.
/// </para>
/// <para>
/// <see cref="Alpha"/> fades this renderer alone, whatever its material: below 1 it is drawn as
/// transparent with its colour's alpha scaled, at 0 it is not drawn. A camera fading a figure it
/// has come too close to uses it, so the figure's materials stay as they are.
/// </para>
/// </summary>
public abstract class Renderer : Component
{
    [CopyOnInstantiate] private Material? _sharedMaterial;
    private bool _ownsMaterial;
    [CopyOnInstantiate] private float _alpha = 1f;

    /// <summary>0..1; values outside are clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one on first read.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial || _sharedMaterial is null)
            {
                _sharedMaterial = _sharedMaterial is null ? new Material("Default-Material (Instance)") : new Material(_sharedMaterial);
                _ownsMaterial = true;
            }
            return _sharedMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Centre and radius, in world space, of a sphere that holds everything drawn.</summary>
    public abstract (Vector3 Centre, float Radius) WorldBounds { get; }
}
