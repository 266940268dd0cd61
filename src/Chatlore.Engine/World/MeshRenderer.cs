namespace Chatlore.Engine;

/// <summary>
/// The shapes a mesh renderer draws, each centred on its object's origin: a box 1 × 1 × 1, a sphere of diameter 1,
/// a plane 10 × 10 in x–z facing +y (picture u along +x, v along +z) and a flat disc of diameter 1 in x–z facing +y
/// (the picture laid over it the same way).
/// </summary>
public enum PrimitiveMesh { Box, Sphere, Plane, Disc }

/// <summary>Draws a primitive shape with a material on a 3D object, under every 3D camera whose culling mask has its layer.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh Mesh { get; set; }

    /// <summary>The look; several renderers may share one.</summary>
    public Material Material { get; set; } = new();
}

/// <summary>
/// The one light of the 3D view: it shines along its object's forward (+z) with <see cref="Color"/> × <see cref="Intensity"/>;
/// every surface also gets <see cref="Ambient"/>. Without an active light meshes show their plain colour.
/// </summary>
public sealed class DirectionalLight : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);
}
