/*
 * Names the expressions that a model can be asked to show.
 */
namespace Avatar;

public enum BlendWeightAction
{
    Blink,
    Smile,
}
