-- The player's own database. It is copied once and then kept, and it starts without tables.
-- Setting the version makes SQLite write the file's header.
PRAGMA user_version = 1;
