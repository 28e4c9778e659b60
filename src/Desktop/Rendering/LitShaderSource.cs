namespace BusRoute.Desktop.Rendering;

/// <summary>
/// GLSL 330 source of the world shader: one directional light with intensity, an ambient
/// term and linear distance fog over a texture tinted by the material colour; with
/// <c>unlit</c> at 1 the tinted texture is drawn as it is (lamps, stars).
/// The attribute and uniform names are the ones Raylib binds by itself
/// (<c>vertexPosition</c>, <c>mvp</c>, <c>matModel</c>, <c>colDiffuse</c>, <c>texture0</c>, ...).
/// </summary>
public static class LitShaderSource
{
    /// <summary>Vertex stage for single meshes drawn with <c>DrawMesh</c>.</summary>
    public const string StandardVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorldPos;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragTint;
        void main()
        {
            fragWorldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragTint = vec4(1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Vertex stage for <c>DrawMeshInstanced</c>. Each instance's world matrix arrives in the
    /// <c>instanceTransform</c> attribute; its bottom row, always (0, 0, 0, 1) for an affine
    /// transform, carries the instance colour instead and is restored here.
    /// Raylib passes view * projection as <c>mvp</c> for instanced draws.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragWorldPos;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragTint;
        void main()
        {
            mat4 model = instanceTransform;
            fragTint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            // The cofactor matrix is the inverse transpose up to the determinant, which is
            // enough for a normal that gets normalized, and much cheaper than inverse().
            mat3 m = mat3(model);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            float handedness = dot(m[0], cofactor[0]) < 0.0 ? -1.0 : 1.0;
            fragWorldPos = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = handedness * (cofactor * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>Fragment stage shared by both variants.</summary>
    public const string Fragment = """
        #version 330
        in vec3 fragWorldPos;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragTint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform float lightIntensity;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform vec3 viewPosition;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragTint;
            vec3 normal = normalize(fragNormal);
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 lit = mix(albedo.rgb * (ambientColor + lightColor * (lightIntensity * diffuse)), albedo.rgb, unlit);
            float distance = length(viewPosition - fragWorldPos);
            float clear = max(clamp((fogEnd - distance) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0), unlit);
            finalColor = vec4(mix(fogColor, lit, clear), albedo.a);
        }
        """;
}
