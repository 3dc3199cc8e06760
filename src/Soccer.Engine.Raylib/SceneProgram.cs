using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Soccer.Engine.Raylib;

// A scene shader and the places of its uniforms. Each program keeps its own uniform values, so
// the frame's light is given to every one, and a draw's own values to the one that draws it.
internal sealed unsafe class SceneProgram : IDisposable
{
    private readonly int _lightDir, _lightColor, _ambient, _unlit, _viewPos, _haze;
    // What the program holds now: only this class sets it, so an unchanged value is not sent again.
    private float _unlitValue = float.NaN;

    public SceneProgram(string vertex, string fragment)
    {
        Shader = RL.LoadShaderFromMemory(vertex, fragment);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = RL.GetShaderLocation(Shader, "matNormal");
        _lightDir = RL.GetShaderLocation(Shader, "lightDir");
        _lightColor = RL.GetShaderLocation(Shader, "lightColor");
        _ambient = RL.GetShaderLocation(Shader, "ambient");
        _unlit = RL.GetShaderLocation(Shader, "unlit");
        Tiling = RL.GetShaderLocation(Shader, "tilingOffset");
        _viewPos = RL.GetShaderLocation(Shader, "viewPos");
        _haze = RL.GetShaderLocation(Shader, "hazeColor");
    }

    public Shader Shader { get; }

    /// <summary>Where the texture's tiling and offset go; -1 in a program that reads no texture.</summary>
    public int Tiling { get; }

    public void SetFrame(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector3 haze)
    {
        RL.SetShaderValue(Shader, _lightDir, lightDir, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _viewPos, viewPos, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _haze, haze, ShaderUniformDataType.Vec3);
    }

    public void SetUnlit(bool unlit)
    {
        float v = unlit ? 1f : 0f;
        if (v == _unlitValue) return;
        RL.SetShaderValue(Shader, _unlit, v, ShaderUniformDataType.Float);
        _unlitValue = v;
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
