using System.Numerics;
using Engine.Graphics;
using Raylib_cs;
using Material = Engine.Graphics.Material;
using Rl = Raylib_cs.Raylib;
using Texture2D = Raylib_cs.Texture2D;
using RenderTexture = Engine.World.RenderTexture;

namespace Engine.Raylib.Rendering.Effects;

/// <summary>A pass compiled on the GPU, with the locations of the uniforms it uses.</summary>
internal sealed class CompiledPass
{
    private readonly (UniformDeclaration Uniform, int Location)[] _uniforms;

    private CompiledPass(ShaderPass pass, Raylib_cs.Shader program)
    {
        Pass = pass;
        Program = program;

        // The compiler drops uniforms a stage never reads; those have no location and are not set.
        _uniforms = [.. pass.Uniforms.Select(u => (u, Rl.GetShaderLocation(program, u.Name))).Where(u => u.Item2 >= 0)];
    }

    public ShaderPass Pass { get; }

    public Raylib_cs.Shader Program { get; }

    /// <summary>Null when the GLSL does not compile or link (raylib has logged the compiler's message).</summary>
    public static CompiledPass? Compile(ShaderPass pass)
    {
        var program = Rl.LoadShaderFromMemory(pass.Vertex, pass.Fragment);
        return program.Id == 0 || program.Id == Rlgl.GetShaderIdDefault() ? null : new CompiledPass(pass, program);
    }

    /// <summary>Sets every uniform from the material; samplers take the window images that <paramref name="images"/> gives.</summary>
    public void SetUniforms(Material? material, RenderTexture? image, Func<RenderTexture, Texture2D> images)
    {
        foreach (var (uniform, location) in _uniforms)
        {
            if (uniform.Kind == UniformKind.Sampler)
            {
                if (MaterialUniforms.Texture(material, uniform, image) is { } texture)
                {
                    Rl.SetShaderValueTexture(Program, location, images(texture));
                }

                continue;
            }

            var value = MaterialUniforms.Value(material, uniform, image);
            switch (uniform.Kind)
            {
                case UniformKind.Float:
                    Rl.SetShaderValue(Program, location, value.X, ShaderUniformDataType.Float);
                    break;
                case UniformKind.Int:
                    Rl.SetShaderValue(Program, location, (int)value.X, ShaderUniformDataType.Int);
                    break;
                case UniformKind.Vec2:
                    Rl.SetShaderValue(Program, location, new Vector2(value.X, value.Y), ShaderUniformDataType.Vec2);
                    break;
                case UniformKind.Vec4:
                    Rl.SetShaderValue(Program, location, value, ShaderUniformDataType.Vec4);
                    break;
            }
        }
    }

    /// <summary>Sets a uniform the pass declares that no material gives.</summary>
    public void SetVector2(string name, Vector2 value)
    {
        foreach (var (uniform, location) in _uniforms)
        {
            if (uniform.Name == name)
            {
                Rl.SetShaderValue(Program, location, value, ShaderUniformDataType.Vec2);
                return;
            }
        }
    }

    public void Unload() => Rl.UnloadShader(Program);
}
