using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.EventEmitters;

namespace Tobrel.Serialization;

public sealed partial class YamlFormat
{
    /// <summary>Writes strings of several lines as literal blocks, which keeps YAML nested in a string readable.</summary>
    sealed class MultilineScalarFlowStyleEmitter(IEventEmitter next) : ChainedEventEmitter(next)
    {
        public override void Emit(ScalarEventInfo eventInfo, IEmitter emitter)
        {
            if (eventInfo.Source.Type == typeof(string)
                && eventInfo.Source.Value is string text
                && text.AsSpan().ContainsAny("\r\n\u0085\u2028\u2029"))
            {
                eventInfo.Style = ScalarStyle.Literal;
            }

            base.Emit(eventInfo, emitter);
        }
    }
}
