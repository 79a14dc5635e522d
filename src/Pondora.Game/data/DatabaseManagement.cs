/// <summary>Finds key=value tables that are kept as object templates.</summary>
public static class DatabaseManagement
{
    /// <summary>
    /// Makes the template at folder + name and returns its table. The made object stays inactive,
    /// since it only carries data. A missing template or table is logged and gives null.
    /// </summary>
    public static DataTable GetDataTableAsResources(string name, string folder)
    {
        var template = Resources.LoadTemplate(folder + name);
        if (template == null)
        {
            Log.Error("no table template at \"" + folder + name + "\"");
            return null;
        }
        var obj = template.Instantiate();
        obj.SetActive(false);
        var table = obj.GetComponent<DataTable>();
        if (table == null) Log.Error("template \"" + folder + name + "\" carries no DataTable");
        return table;
    }
}
