public partial class VUKFacebook
{
    /// <summary>A player's profile as the social login's answers give it.</summary>
    public class friend
    {
        /// <summary>
        /// JsonSerializer fills these fields by exact name, so a renamed field keeps its default
        /// without any error.
        /// </summary>
        public string name = "", first_name = "", id = "", url = "";
        /// <summary>
        /// Picture copies this onto the matching friendlist entry; it stays null when the answer
        /// carries no picture.
        /// </summary>
        public pic picture;
    }

    public class pic
    {
        public dat data;
    }

    public class dat
    {
        public string url = "";
    }

    public class frindlist
    {
        public List<friend> data = new();
    }

    public class scorelist
    {
        public List<userscore> data = new();
    }

    public class userscore
    {
        public string score = "";
        public friend user;
    }

    public class NameFromID
    {
        public string name = "";
    }
}
