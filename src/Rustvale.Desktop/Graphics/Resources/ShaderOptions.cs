namespace Rustvale.Desktop.Graphics.Resources;

/// <summary>
/// What a shader is compiled with; it sees each as a macro in capitals. A software rasteriser runs both sides of every
/// branch, so work is saved only by leaving it out of the program.
/// </summary>
[Flags]
internal enum ShaderOptions
{
    None = 0,
    Textured = 1,
    Shadows = 2,
    Lamps = 4,
    Detailed = 8,
}
