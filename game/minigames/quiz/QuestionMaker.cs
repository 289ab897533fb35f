using System.Globalization;

/// <summary>Builds one kind of quiz question on its own part of the screen.</summary>
public abstract class QuestionMaker : Component
{
    public const int ChoiceCount = 4;

    /// <summary>The quiz sets it before every question.</summary>
    public float difficulty = 1;

    public static Helper.RandomProvider rng => Game.rng;

    /// <summary>Runs each time the quiz opens, while the maker is inactive.</summary>
    public abstract void OnOpen();

    /// <summary>
    /// Shows a question and appends its answers, the right one first. Copies of it may pad the list; they count as right.
    /// </summary>
    public abstract void Make(List<Answer> answer);

    public virtual void OnResult(bool correct)
    {
    }

    /// <summary>One possible answer. Its text alone is its identity, whatever it shows.</summary>
    /// <param name="transform">A display object for the answer button to adopt.</param>
    public readonly record struct Answer(string text, Sprite? sprite = null, Transform? transform = null, Vec3 transformOffset = default)
    {
        public Answer(int number)
            : this(number.ToString(CultureInfo.InvariantCulture))
        {
        }

        public static Answer FromSprite(Sprite sprite) => new(sprite.Name, sprite);

        public bool Equals(Answer other) => text == other.text;

        public override int GetHashCode() => text?.GetHashCode() ?? 0;
    }
}
