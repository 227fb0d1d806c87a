/*
 * Builds a shader program from embedded source and sets its uniforms by name. The constructor
 * expands the includes, puts the chosen options in front as macros, compiles the same text once
 * for each stage, links it and points the samplers at their texture units. Afterwards Use has to
 * come before Set, because uniforms go to whichever program is current.
 */
using Silk.NET.OpenGL;

namespace Rustvale.Desktop.Graphics.Resources;

/// <summary>
/// A program made from one embedded file, which holds both stages under <c>VERTEX</c> and <c>FRAGMENT</c>
/// and may <c>#include</c> others.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private const string INCLUDE = "#include ";

    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string name, ShaderOptions options)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        // None is zero and drops out here. Textured | Lamps, for example, puts "#define TEXTURED"
        // and "#define LAMPS" before the source.
        var chosen = Enum.GetValues<ShaderOptions>().Where(option => (options & option) != 0);
        var source = string.Concat(chosen.Select(option => $"#define {option.ToString().ToUpperInvariant()}\n")) + Read(name);
        // GLSL wants the version first, so the macros follow it. A variable declared with
        // "between" is an output here and an input in the fragment stage, so one declaration
        // serves both.
        Attach(ShaderType.VertexShader, $"#version 330 core\n#define VERTEX\n#define between out\n{source}", name);
        Attach(ShaderType.FragmentShader, $"#version 330 core\n#define FRAGMENT\n#define between in\n{source}", name);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader {name} does not link: {gl.GetProgramInfoLog(handle)}");

        // The sampler uniforms below need the program in use. They are set just once, as a program
        // keeps its values; a sampler it lacks has location -1, which OpenGL ignores.
        Use();
        foreach (var slot in Enum.GetValues<TextureSlot>())
            gl.Uniform1(Location($"u{slot}"), (int)slot);
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Location(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Location(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Sent untransposed: the rows of Matrix4x4 arrive as GLSL columns, so shaders write matrix *
    /// vector.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            gl.Uniform4(Location(name), (uint)values.Length, (float*)first);
    }

    public void Dispose() => gl.DeleteProgram(handle);

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")
            ?? throw new ArgumentException($"There is no shader named {name}.", nameof(name)));
        var lines = reader.ReadToEnd().Split('\n');
        // Includes nest through recursion. Only a line that begins with the directive counts, and
        // the name goes without its extension; Trim also removes a carriage return.
        return string.Join('\n', lines.Select(line => line.StartsWith(INCLUDE) ? Read(line[INCLUDE.Length..].Trim()) : line));
    }

    private void Attach(ShaderType stage, string source, string name)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"The shader {name} does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        // Only marks the shader for deletion; it lasts as long as the program it is attached to.
        gl.DeleteShader(shader);
    }

    private int Location(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = gl.GetUniformLocation(handle, name);
}
