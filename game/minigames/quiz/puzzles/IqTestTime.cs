/// <summary>A time on a twelve-hour clock; the hour runs from 0 to 11.</summary>
public readonly record struct IqTestTime(int hour, int minute)
{
    public override string ToString() => $"{hour}:{minute:00}";
}
