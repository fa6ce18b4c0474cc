namespace HingeBrawl.Content
{
    /// <summary>
    /// One survival track. <see cref="Number"/> is the stored map number (−1, −2, −3), <see cref="Entry"/> its menu
    /// entry. Enemies are bot fighters (<c>AiMaster</c> on) equipped at scene build in slot 0 on team 1.
    /// </summary>
    public sealed record SurvivalTrack(
        int Number,
        int Entry,
        string Name,
        string Look,
        int[] EnemyWeapons,
        float MaxHp,
        int BotAiLevel,
        string Spawners,
        float SpawnSeconds);
}
