extern alias icons;
// Every icon by name, as in Icons.Cricket.

global using Icons = icons::Material.Icons.MaterialIconKind;
