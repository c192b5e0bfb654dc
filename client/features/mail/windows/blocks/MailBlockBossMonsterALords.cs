using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The lords who fought the world boss, each with the time their march stood there.</summary>
public sealed class MailBlockBossMonsterALords : SubUiBehaviour
{
    public const string LordParent = "sys_lord_parent";

    public MailDeployingInfomations? DeployingInfomations { get; set; }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        List.Clear<ArticleBossMonsterALordRecord>(LordParent);
        foreach (var context in DeployingInfomations?.MailDeployingContexts ?? [])
        {
            List.Add<ArticleBossMonsterALordRecord>(LordParent, r => r.Value = context)?.Open();
        }
    }
}
