/// <summary>An activity's rank, and how far its experience has come toward the next.</summary>
public readonly record struct ActionLevelProgress(int level, int current, int nextLevelUpPoint, int remain, float progress);
