/// <summary>One progress counter of a running mission: its index, the count so far, the target and whether it is done.</summary>
[Serializable]
public class MissionProgress
{
    public int localId;
    public int currentCount;
    public int MissionCount;
    public bool IsDone;

    public MissionProgress(int localId) => this.localId = localId;
}
