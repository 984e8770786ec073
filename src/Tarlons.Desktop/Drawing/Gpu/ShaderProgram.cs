/*
 * Builds a shader program from two embedded sources and sets its uniforms by name. Call Use before
 * Set or SetTexture, because OpenGL writes uniforms to the program in use. Locations are looked up
 * once for each name and then kept.
 */
using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>Two of the embedded shaders, compiled with a set of definitions.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string vertexFile, string fragmentFile, params IEnumerable<string> definitions)
    {
        GpuLoads.Program();
        // GLSL wants the version line before all else, so the definitions follow it: SAME_SIZE
        // gives "#version 330", then "#define SAME_SIZE", then the source.
        var header = "#version 330\n" + string.Concat(definitions.Select(definition => $"#define {definition}\n"));
        shader = Raylib.LoadShaderFromMemory(header + Source(vertexFile), header + Source(fragmentFile));
        // Raylib falls back to its default shader when compiling fails; without this check,
        // drawing would carry on with the wrong program.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"{fragmentFile} does not compile with:\n{header}");
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string name, float value) => Set(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, &value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Set(name, &value, ShaderUniformDataType.Vec4);

    public void Set(string name, Matrix4x4 value) => Rlgl.SetUniformMatrix(LocationOf(name), value);

    public void Set(string name, Vector4[] values)
    {
        fixed (Vector4* first = values)
            Set(name, first, ShaderUniformDataType.Vec4, values.Length);
    }

    public void SetTexture(string name, int slot, uint texture)
    {
        // The slot must be made active first, as the texture is bound to whichever slot is active.
        // The sampler uniform then takes the slot's number, not the texture's id.
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Set(name, &slot, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private void Set(string name, void* value, ShaderUniformDataType type, int count = 1) =>
        Rlgl.SetUniform(LocationOf(name), value, (int)type, count);

    /// <summary>
    /// A name the program lacks is kept as -1, which OpenGL ignores when setting.
    /// </summary>
    private int LocationOf(string name) =>
        locations.TryGetValue(name, out var location)
            ? location
            : locations[name] = Raylib.GetShaderLocation(shader, name);

    private static string Source(string file)
    {
        // The resource's name must be exactly the file name; otherwise the stream is null and
        // StreamReader throws.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
