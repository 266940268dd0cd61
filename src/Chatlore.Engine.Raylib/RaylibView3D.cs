using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// Draws the engine's 3D passes: the four primitive meshes, one shader with a directional light, ambient and the
/// material's picture offset and scale. The engine's 3D world has z forward (away from the viewer); OpenGL's eye space
/// looks down −z, so the view is mirrored in z on the way in (faces are drawn from both sides, which the mirror needs).
/// Made on the first pass, once the window exists.
/// </summary>
internal sealed unsafe class RaylibView3D : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Picture coordinates have v up; textures are stored top row first, hence 1 - v. A face seen from behind is lit
    // as its front (the mirrored view makes the winding useless for telling which side is seen).
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = fragTexCoord * uvTransform.zw + uvTransform.xy;
            vec4 texel = texture(texture0, vec2(uv.x, 1.0 - uv.y));
            vec3 n = normalize(fragNormal);
            if (dot(n, viewPos - fragPosition) < 0.0) n = -n;
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 light = ambient + lightColor * diffuse;
            finalColor = vec4(texel.rgb * colDiffuse.rgb * light, texel.a * colDiffuse.a);
        }
        """;

    private readonly Mesh[] _meshes = new Mesh[4];
    private Shader _shader;
    private RlMaterial _material;
    private Texture2D _white;
    private int _uvLoc, _lightDirLoc, _lightColorLoc, _ambientLoc, _viewPosLoc;
    private bool _ready;
    private Matrix4x4 _savedProjection, _savedModelview;

    private void Load()
    {
        _ready = true;
        _shader = LoadShaderFromMemory(VertexShader, FragmentShader);
        _uvLoc = GetShaderLocation(_shader, "uvTransform");
        _lightDirLoc = GetShaderLocation(_shader, "lightDir");
        _lightColorLoc = GetShaderLocation(_shader, "lightColor");
        _ambientLoc = GetShaderLocation(_shader, "ambient");
        _viewPosLoc = GetShaderLocation(_shader, "viewPos");
        var image = GenImageColor(1, 1, Raylib_cs.Color.White);
        _white = LoadTextureFromImage(image);
        UnloadImage(image);
        _material = LoadMaterialDefault();
        _material.Shader = _shader;
        _meshes[(int)PrimitiveMesh.Box] = GenMeshCube(1, 1, 1);
        _meshes[(int)PrimitiveMesh.Sphere] = GenMeshSphere(0.5f, 16, 24);
        _meshes[(int)PrimitiveMesh.Plane] = FlatMesh([new(-5, 0, -5), new(5, 0, -5), new(5, 0, 5), new(-5, 0, 5)], 10);
        _meshes[(int)PrimitiveMesh.Disc] = Disc(48);
    }

    /// <summary>A flat convex polygon in x–z facing +y, as a triangle fan; picture coordinates run over its width.</summary>
    private static Mesh FlatMesh(Vector3[] outline, float width)
    {
        var triangles = outline.Length - 2;
        var mesh = new Mesh(triangles * 3, triangles);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        var vertices = mesh.VerticesAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var normals = mesh.NormalsAs<Vector3>();
        var k = 0;
        for (var i = 1; i <= triangles; i++)
        {
            foreach (var p in (ReadOnlySpan<Vector3>)[outline[0], outline[i + 1], outline[i]])
            {
                vertices[k] = p;
                uvs[k] = new Vector2(p.X / width + 0.5f, p.Z / width + 0.5f);
                normals[k] = Vector3.UnitY;
                k++;
            }
        }
        UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Mesh Disc(int segments)
    {
        var outline = new Vector3[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            outline[i] = new Vector3(MathF.Cos(a) * 0.5f, 0, MathF.Sin(a) * 0.5f);
        }
        return FlatMesh(outline, 1);
    }

    public void Begin(in View3D view)
    {
        if (!_ready) Load();
        Rlgl.DrawRenderBatchActive();
        _savedProjection = Rlgl.GetMatrixProjection();
        _savedModelview = Rlgl.GetMatrixModelview();
        var f = 1f / MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var (n, far) = (view.NearClip, view.FarClip);
        // Raylib takes matrices for column vectors; ours are for row vectors, hence the transposes.
        Rlgl.SetMatrixProjection(new Matrix4x4(
            f / view.Aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + n) / (n - far), 2 * far * n / (n - far),
            0, 0, -1, 0));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View * Matrix4x4.CreateScale(1, 1, -1)));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        var dir = view.LightDirection.LengthSquared() > 0 ? Vector3.Normalize(view.LightDirection) : Vector3.UnitZ;
        var color = new Vector3(view.LightColor.R, view.LightColor.G, view.LightColor.B);
        var ambient = new Vector3(view.Ambient.R, view.Ambient.G, view.Ambient.B);
        SetShaderValue(_shader, _lightDirLoc, &dir, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _lightColorLoc, &color, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _ambientLoc, &ambient, ShaderUniformDataType.Vec3);
        var eye = Matrix4x4.Invert(view.View, out var cameraWorld) ? cameraWorld.Translation : Vector3.Zero;
        SetShaderValue(_shader, _viewPosLoc, &eye, ShaderUniformDataType.Vec3);
    }

    public void Draw(PrimitiveMesh mesh, in Matrix4x4 world, Engine.Material material)
    {
        var uv = new Vector4(material.PictureOffset, material.PictureScale.X, material.PictureScale.Y);
        SetShaderValue(_shader, _uvLoc, &uv, ShaderUniformDataType.Vec4);
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = material.Picture is { Released: false, Handle: Texture2D t } ? t : _white;
        map->Color = material.Color.ToRaylib();
        DrawMesh(_meshes[(int)mesh], _material, Matrix4x4.Transpose(world));
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(_savedProjection);
        Rlgl.SetMatrixModelView(_savedModelview);
    }

    public void Dispose()
    {
        if (!_ready) return;
        _ready = false;
        foreach (var m in _meshes) UnloadMesh(m);
        UnloadTexture(_white);
        UnloadShader(_shader);
    }
}
