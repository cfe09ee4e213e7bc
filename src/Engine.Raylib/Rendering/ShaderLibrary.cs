using Raylib_cs;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Raylib.Rendering;

/// <summary>The shaders materials can name (<see cref="Zendu.Engine.Rendering.Material.ShaderName"/>), compiled once.</summary>
public sealed unsafe class ShaderLibrary : IDisposable
{
    public const string GrayShaderName = "Mervok/Sprites/Gray";

    // Luminance of the tinted texel, alpha kept: the grey look of a sprite.
    private const string GrayFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(g, g, g, c.a);
        }
        """;

    private readonly Dictionary<string, Shader> _shaders = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>Compiles the built-in shaders; needs an open window.</summary>
    public void LoadBuiltIns() => Register(GrayShaderName, GrayFragment);

    /// <summary>Compiles a fragment shader (raylib's default vertex shader) under <paramref name="name"/>.</summary>
    public bool Register(string name, string fragmentSource)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(fragmentSource + "\0");
        Shader shader;
        fixed (byte* fs = bytes) shader = RL.LoadShaderFromMemory(null, (sbyte*)fs);
        if (!RL.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error($"Shader {name} did not compile; materials naming it draw plainly.");
            return false;
        }
        if (_shaders.Remove(name, out var old)) RL.UnloadShader(old);
        _shaders[name] = shader;
        return true;
    }

    /// <summary>The shader named <paramref name="name"/>; an unknown name is logged once.</summary>
    internal bool TryGet(string name, out Shader shader)
    {
        if (_shaders.TryGetValue(name, out shader)) return true;
        if (_reported.Add(name)) Log.Warning($"No shader named {name}; drawn plainly.");
        return false;
    }

    public void Dispose()
    {
        foreach (var s in _shaders.Values) RL.UnloadShader(s);
        _shaders.Clear();
    }
}
