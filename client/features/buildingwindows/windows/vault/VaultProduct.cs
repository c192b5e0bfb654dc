namespace Varnis.Client.UI;

/// <summary>The names of one product's controls in the vault window, by its place 1 to 4.</summary>
public sealed record VaultProduct(long Key, string Ordinal)
{
    public static readonly IReadOnlyList<VaultProduct> All = [new(1, "first"), new(2, "second"), new(3, "third"), new(4, "fourth")];

    public string Button => "vault_" + Ordinal + "_product";

    public string Title => "sys_" + Ordinal + "_title";

    public string Icon => "sys_" + Ordinal + "_icon";

    /// <summary>The product's picture, under the interface's pictures.</summary>
    public string Picture => "vault/product_" + Ordinal;

    public string Rate => "sys_" + Ordinal + "_rate";

    public string DepositingMark => "sys_" + Ordinal + "_depositing_img";

    public string ReadyMark => "sys_" + Ordinal + "_ready_img";

    public string CompleteMark => "sys_" + Ordinal + "_complete_img";

    public string AlreadyMark => "sys_" + Ordinal + "_already_img";

    public string SliderGroup => "sys_" + Ordinal + "_slider";

    public string RemainBar => "sys_" + Ordinal + "_remain_time_slider";

    public string RemainText => "sys_" + Ordinal + "_remain_time_text";

    /// <summary>The product's row; none when the downloaded tables lack it.</summary>
    public Data.VaultData? Data => Find(Key);

    public static VaultProduct? Of(long key) => All.FirstOrDefault(product => product.Key == key);

    public static Data.VaultData? Find(long key) => DataManager.Required.DataCaches.Vault.Find(key);
}
