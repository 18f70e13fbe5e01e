#version 330

in vec2 vUv;
in vec4 vColor;
// 1 where the quad's light is added to what lies behind it, 0 where it covers it; the same at
// every corner, so the same over the quad.
in float vAdded;
in vec4 vFog;
in float vNear;

uniform sampler2D uTexture;
uniform int uFog;

layout(location = 0) out vec4 outColor;
// How much of what lies behind the effect it hides, and that weighted by its nearness, where
// the outline of a figure behind it should give way.
layout(location = 1) out vec4 outCover;

void main()
{
    vec4 colour = texture(uTexture, vUv) * vColor;
    bool added = vAdded > 0.5;
    if (uFog == 1)
    {
        // Light added through fog is swallowed by it; smoke takes the fog's own colour.
        if (added)
            colour.rgb *= 1.0 - vFog.a;
        else
            colour.rgb = mix(colour.rgb, vFog.rgb, vFog.a);
    }
    // The blend takes colours weighed by their cover and keeps of what lies behind one less the
    // alpha written: added light writes none, so all of what is behind stays under it.
    float alpha = clamp(colour.a, 0.0, 1.0);
    outColor = vec4(colour.rgb * alpha, added ? 0.0 : alpha);
    // Added light hides as much as it brightens.
    float cover = clamp(added ? alpha * max(colour.r, max(colour.g, colour.b)) : alpha, 0.0, 1.0);
    outCover = vec4(vec3(1.0, clamp(vNear, 0.0, 1.0), 0.0) * cover, added ? 0.0 : cover);
}
