using Tarvo.Engine;
using Tarvo.Engine.Ui;
using ZoClient.Display;
using ZoServer.Data;

namespace Tarvo.DevTools;

/// <summary>One button for each part of the body: each press puts on the next template of that part.</summary>
public sealed class AnimEquipTest : Component
{
    private const float ButtonWidth = 150;
    private const float ButtonHeight = 50;
    private const float Margin = 10;
    private const float Step = 60;

    public BodyBuilder? bodyBuilder;
    public Dictionary<ZoBodyPart, string[]> m_Parts = [];
    public Dictionary<ZoBodyPart, int> m_PartIndexes = [];

    /// <summary>A part without templates gets no button: there is nothing to cycle through.</summary>
    protected override void Created()
    {
        foreach (var part in EnumCache<ZoBodyPart>.Values)
        {
            var folder = "BodyPart/" + part.ToStr() + "/";
            var paths = Templates.Paths(folder).Select(path => folder + path.Split('/')[^1]).ToArray();
            if (paths.Length > 0)
                m_Parts[part] = paths;
        }
    }

    /// <summary>Answers the path now worn.</summary>
    public string Next(ZoBodyPart part)
    {
        var paths = m_Parts[part];
        var index = (m_PartIndexes.GetValueOrDefault(part) + 1) % paths.Length;
        bodyBuilder?.SetPart(part.ToStr(), paths[index]);
        m_PartIndexes[part] = index;
        return paths[index];
    }

    protected override void Frame()
    {
        var y = Margin;
        foreach (var part in m_Parts.Keys)
        {
            if (DebugGui.Button(Margin, y, ButtonWidth, ButtonHeight, part.ToStr()))
                Next(part);
            y += Step;
        }
    }
}
