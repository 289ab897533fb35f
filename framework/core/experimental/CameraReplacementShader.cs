/*
 * ApplySettings gives the camera the replacement shader and its tag, or resets the camera when
 * there is no shader. While the component is enabled, _WriteParameters runs on the camera's
 * WillRender event and copies the parameter list into a material and the shader globals. Edits to
 * the list therefore take effect at the next event, without another ApplySettings.
 */
namespace Tobrel.Experimental;

/// <summary>Has its camera draw everything with one shader, and feeds that shader its parameters.</summary>
public sealed class CameraReplacementShader : Component
{
    public enum MaterialParameterVarType
    {
        Float,
        Color,
    }

    /// <summary>A named value for the shader.</summary>
    public sealed class MaterialParameter
    {
        public string name = "";
        /// <summary>
        /// Selects which of the two values below is written; the other is ignored.
        /// </summary>
        public MaterialParameterVarType type;
        public float floatParam;
        public Rgba colorParam;
    }

    public Shader? m_Replacement;
    public string m_ReplacementTag = "RenderType";
    public List<MaterialParameter> m_GlobalParameters = [];

    /// <summary>
    /// Null until ApplySettings has run with a shader, and replaced on each later run.
    /// </summary>
    Material? m_TempMaterial;

    /// <summary>Call after changing the shader or the tag.</summary>
    public void ApplySettings()
    {
        m_TempMaterial = m_Replacement == null ? null : new Material(m_Replacement);
        if (m_Replacement == null)
        {
            Get<Camera>()?.ResetReplacementShader();
        }
        else
        {
            Get<Camera>()?.SetReplacementShader(m_Replacement, m_ReplacementTag);
        }
    }

    protected override void OnEnable()
    {
        ApplySettings();
        // Subscribed after ApplySettings, so the material is in place before the first event.
        // Without a camera nothing happens.
        Get<Camera>()?.WillRender += _WriteParameters;
    }

    /// <summary>
    /// Must mirror the subscription in OnEnable, or enabling again would write the parameters twice
    /// per event.
    /// </summary>
    protected override void OnDisable() => Get<Camera>()?.WillRender -= _WriteParameters;

    void _WriteParameters()
    {
        // The shader field may be cleared without a call to ApplySettings; writing then stops at
        // once.
        if (m_Replacement == null || m_TempMaterial == null)
        {
            return;
        }

        // Written in list order, so of two parameters with the same name and type the later one
        // wins.
        foreach (var parameter in m_GlobalParameters)
        {
            _Write(m_TempMaterial.Properties, parameter);
            _Write(Shader.Globals, parameter);
        }
    }

    static void _Write(PropertyBlock block, MaterialParameter parameter)
    {
        if (parameter.type == MaterialParameterVarType.Color)
        {
            block.SetColor(ShaderProperty.Id(parameter.name), parameter.colorParam);
        }
        else
        {
            block.SetFloat(ShaderProperty.Id(parameter.name), parameter.floatParam);
        }
    }
}
