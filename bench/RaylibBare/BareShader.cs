/*
 * Holds the GLSL sources that the benchmark program compiles into one shader for all its
 * materials; input and uniform names must match those that Raylib binds by default or the program
 * looks up.
 */
namespace BusRoute.Bench.RaylibBare;

/// <summary>A minimal instanced shader: a texture times the material colour, one directional light, ambient and linear fog.</summary>
internal static class BareShader
{
    /// <summary>
    /// The instance matrix already takes vertices to world space, so mvp must hold view and
    /// projection only.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 worldPos;
        out vec2 uv;
        out vec3 normal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            worldPos = world.xyz;
            uv = vertexTexCoord;
            normal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// lightDir points the way the light travels, hence the minus sign. Fog is 0 up to fogRange.x
    /// and 1 from fogRange.y: with a range of 60 to 200, a distance of 130 gives 0.5.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 worldPos;
        in vec2 uv;
        in vec3 normal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPos;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse;
            float lambert = max(dot(normalize(normal), -lightDir), 0.0);
            vec3 lit = base.rgb * (ambient + lightColor * lambert);
            float fog = clamp((distance(worldPos, viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), base.a);
        }
        """;
}
