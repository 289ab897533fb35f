/// <summary>A blessing in force. Only its id and its weeks are saved.</summary>
public sealed class BlessingInstance
{
    public string? id;
    public int weekLeft;

    public BlessingInstance()
    {
    }

    public BlessingInstance(string id, int weekLeft)
    {
        this.id = id;
        this.weekLeft = weekLeft;
        OnRestoreFromSaveFile();
    }

    public BlessingData? Data { get; private set; }
    public bool IsExpired => Data == null || weekLeft <= 0;

    public void OnRestoreFromSaveFile() => Data = GameDatabase.GetBlessingData(id);
}
