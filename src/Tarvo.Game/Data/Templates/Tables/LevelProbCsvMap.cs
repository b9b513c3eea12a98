/*
 * Binds each column to the LevelProb property of the same name; TemplateMgr.ReadLevelPropMap reads
 * the table through this map and keys the rows by Level.
 */
using CsvHelper.Configuration;

namespace ZoServer.Data;

/// <summary>The columns of the quality-chance table.</summary>
public sealed class LevelProbCsvMap : ClassMap<LevelProb>
{
    public LevelProbCsvMap()
    {
        Map(row => row.Level);
        Map(row => row.Awful);
        Map(row => row.Poor);
        Map(row => row.Normal);
        Map(row => row.Good);
        Map(row => row.Excellent);
        Map(row => row.Masterwork);
        Map(row => row.Legendary);
    }
}
