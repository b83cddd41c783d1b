using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>The lit shader with one of its vertex stages, its material and the uniforms set per frame.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly int _locLightDir;
    private readonly int _locLightColor;
    private readonly int _locAmbient;
    private readonly int _locViewPos;
    private readonly int _locToy;
    private readonly int _locUnlit;
    private int _unlitState = -1;

    /// <summary>Compiles the shader; <paramref name="instanced"/> takes the vertex stage of instanced draws.</summary>
    public LitProgram(bool instanced)
    {
        var shader = Rl.LoadShaderFromMemory(instanced ? LitShader.InstancedVertex : LitShader.Vertex, LitShader.Fragment);
        if (instanced)
        {
            // Instanced draws hand each copy's placement to the attribute at the model matrix's place.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(shader, "instanceTransform");
        }

        Shader = shader;
        _locLightDir = Rl.GetShaderLocation(shader, "lightDir");
        _locLightColor = Rl.GetShaderLocation(shader, "lightColor");
        _locAmbient = Rl.GetShaderLocation(shader, "ambient");
        _locViewPos = Rl.GetShaderLocation(shader, "viewPos");
        _locToy = Rl.GetShaderLocation(shader, "toyLook");
        _locUnlit = Rl.GetShaderLocation(shader, "unlit");
        Material = Rl.LoadMaterialDefault();
        var material = Material;
        material.Shader = shader;
        Material = material;
        White = Material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public Shader Shader { get; }

    /// <summary>The material draws go through: the shader, the colour and the texture of the draw.</summary>
    public Raylib_cs.Material Material { get; }

    /// <summary>The default white texture, for untextured draws.</summary>
    public Texture2D White { get; }

    /// <summary>Sets the light, the viewer and the look for this frame's draws.</summary>
    public void SetFrame(Vector3 viewPosition)
    {
        var dir = RaylibSpace.Point(Vector3.Normalize(RenderSettings.LightDirection));
        var lc = RenderSettings.LightColor;
        var light = new Vector3(lc.R, lc.G, lc.B);
        var am = RenderSettings.AmbientColor;
        var ambient = new Vector3(am.R, am.G, am.B);
        var view = RaylibSpace.Point(viewPosition);
        var toy = RenderSettings.ToyLook ? 1 : 0;
        Rl.SetShaderValue(Shader, _locLightDir, &dir, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _locLightColor, &light, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _locAmbient, &ambient, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _locViewPos, &view, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _locToy, &toy, ShaderUniformDataType.Int);
        _unlitState = -1;
        SetUnlit(false);
    }

    /// <summary>Whether the next draws ignore the light (sent only on a change).</summary>
    public void SetUnlit(bool unlit)
    {
        var v = unlit ? 1 : 0;
        if (v != _unlitState)
        {
            _unlitState = v;
            Rl.SetShaderValue(Shader, _locUnlit, &v, ShaderUniformDataType.Int);
        }
    }

    /// <summary>Sets the colour and texture of the next draws.</summary>
    public void SetSurface(Raylib_cs.Color colour, Texture2D texture)
    {
        var maps = Material.Maps;
        maps[(int)MaterialMapIndex.Albedo].Color = colour;
        maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    public void Dispose() => Rl.UnloadShader(Shader);
}
